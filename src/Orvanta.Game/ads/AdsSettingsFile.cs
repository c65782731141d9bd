using Orvanta.Game.AdNet;

namespace Orvanta.Game;

/// <summary>The data folder's ad settings file: every member optional; what is absent keeps its default.</summary>
public sealed class AdsSettingsFile
{
    public HouseAdSettings? house { get; set; }
    public string? game_name { get; set; }
    public bool? isTest { get; set; }
    public AdsNetIds? primary_android { get; set; }
    public AdsNetIds? primary_ios { get; set; }
    public AdsNetIds? second_android { get; set; }
    public AdsNetIds? second_ios { get; set; }
    public AdsNetIds? reserve_a_android { get; set; }
    public AdsNetIds? reserve_a_ios { get; set; }
    public AdsNetIds? reserve_b_android { get; set; }
    public AdsNetIds? reserve_b_ios { get; set; }
}
