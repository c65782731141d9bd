namespace Orvanta.Server.Tests;

/// <summary>
/// Uploads sent together, each with the answer it must get: two land, one carries another key than
/// the one "owned" was bound with, one is refused by the database (the test's fault for device
/// "broken"), and "owned" lands a second version.
/// </summary>
public static class UploadMix
{
    public static readonly (string Uid, string Save, string Key, int Status, string Body)[] Cases =
    [
        ("a", "{\"n\":1}", ServerHarness.Key, 200, "Suc"),
        ("owned", "{\"n\":-1}", ServerHarness.OtherKey, 403, ""),
        ("broken", "{\"n\":1}", ServerHarness.Key, 503, "the server could not store it; try again later"),
        ("b", "{\"n\":1}", ServerHarness.Key, 200, "Suc"),
        ("owned", "{\"n\":2}", ServerHarness.Key, 200, "Suc"),
    ];
}
