/*
 * Carries a post's sender, name and data; NC.Post finds handlers by the name and passes them this
 * same instance.
 */
namespace Orvanta.Game;

/// <summary>One posted notification.</summary>
public sealed class Notification
{
    public Notification(object? aSender, NC_Msg aName, object? aData = null)
    {
        sender = aSender;
        name = aName;
        data = aData;
    }

    public object? sender;
    public NC_Msg name;
    public object? data;
}
