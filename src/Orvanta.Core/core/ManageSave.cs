namespace Orvanta.Core;

/// <summary>The two folders of the running game: tables (streaming assets) and persistent data.</summary>
public sealed class ManageSave
{
    public string m_sAssetsPath = "";

    public string getSavePath() => CoreServices.Data.RootPath;
}
