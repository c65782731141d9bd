namespace Orvanta.Core;

/// <summary>Out value of a level look-up: the truncated number the level was read from.</summary>
public class getPD_LV_Pass
{
    public int now_exp;
}
