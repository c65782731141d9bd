using System.Security.Cryptography;
using System.Text;

namespace Orvanta.Core;

/// <summary>
/// The tables' version as an export and a balance report carry it: the first 16 hex digits of a
/// SHA-256 over every table's text.
/// </summary>
public static class TableVersion
{
    private static readonly string[] Files =
    [
        ExpData.FileName, PracticeData.FileName, EventCondiG.FileName, EventG.FileName, TouXiangD.FileName, PD_Buff.FileName,
        PropertyData.FileName, PD_Init.FileName, JobTypeData.FileName, MultiLang.FileName, "/General/config_begin_yindao.json",
    ];

    /// <summary>The version of the tables the game has loaded.</summary>
    public static string Current() => Of(CoreServices.Assets);

    /// <summary>The version of the tables <paramref name="assets"/> holds.</summary>
    public static string Of(IAssetReader assets)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var f in Files)
        {
            sha.AppendData(Encoding.UTF8.GetBytes(f + "\n" + (assets.ReadText(f) ?? "") + "\n"));
        }

        return Convert.ToHexStringLower(sha.GetHashAndReset())[..16];
    }
}
