using System.Security.Cryptography;
using System.Text;
using Orvanta.Core;

namespace Orvanta.Game;

/// <summary>The shipped tables' version as an export carries it: the first 16 hex digits of a SHA-256 over every table's text.</summary>
public static class TableVersion
{
    private static readonly string[] Files =
    [
        ExpData.FileName, PracticeData.FileName, EventCondiG.FileName, EventG.FileName, TouXiangD.FileName, PD_Buff.FileName,
        PropertyData.FileName, PD_Init.FileName, JobTypeData.FileName, MultiLang.FileName, "/General/config_begin_yindao.json",
    ];

    public static string Current()
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var f in Files)
        {
            sha.AppendData(Encoding.UTF8.GetBytes(f + "\n" + (CoreServices.Assets.ReadText(f) ?? "") + "\n"));
        }

        return Convert.ToHexStringLower(sha.GetHashAndReset())[..16];
    }
}
