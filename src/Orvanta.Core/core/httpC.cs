namespace Orvanta.Core;

/// <summary>A request handed to a worker thread.</summary>
public sealed class httpC
{
    public string url = "";
    public string postData = "";
    public Action<string?>? cb;
}
