using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>Base of scene components that observe notifications: their registrations go with them.</summary>
public abstract class NC_Parent : Component
{
    protected override void OnDestroy() => NC.DC().RemoveO(this);
}
