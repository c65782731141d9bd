namespace Orvanta.Server.Storage;

/// <summary>The database was written by a newer server: starting on it could damage what that server keeps.</summary>
public sealed class SchemaTooNewException(string place, int found, int known)
    : Exception($"The database {place} has schema version {found}, but this server knows versions up to {known}. Start a newer server on it, or give this one another database.")
{
    public int Found { get; } = found;

    public int Known { get; } = known;
}
