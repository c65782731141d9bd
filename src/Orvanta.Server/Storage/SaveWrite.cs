namespace Orvanta.Server.Storage;

/// <summary>The outcome of a save upload: stored as <see cref="Version"/>, or refused because the key is not the device's.</summary>
public readonly record struct SaveWrite(bool Stored, int Version)
{
    public static SaveWrite Forbidden => new(false, 0);
}
