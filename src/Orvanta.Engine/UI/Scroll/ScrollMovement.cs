/*
 * Names the directions a scroll view allows; ScrollView treats only Horizontal as horizontal.
 */
namespace Orvanta.Engine.UI;

public enum ScrollMovement
{
    Horizontal,
    Vertical,
    Both,
}
