namespace Orvanta.Game;

/// <summary>The ad networks; the numbers are also the values of the server's list.</summary>
public enum AdsE
{
    PrimaryNet = 0,
    ReserveNetA = 1,
    SecondNet = 2,
    ReserveNetB = 3,
}
