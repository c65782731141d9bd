/*
 * Carries a download's result as a kind plus the save text, which None and Forbidden leave null.
 */
namespace Orvanta.Server.Storage;

public enum SaveReadKind { Found, None, Forbidden }

/// <summary>The outcome of a save download.</summary>
public readonly record struct SaveRead(SaveReadKind Kind, string? Save)
{
    public static SaveRead None => new(SaveReadKind.None, null);

    public static SaveRead Forbidden => new(SaveReadKind.Forbidden, null);
}
