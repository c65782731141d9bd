using Orvanta.Core;

namespace Orvanta.Sim;

/// <summary>How one kind of player decides: which event option to try first, what to keep running.</summary>
public interface IBotPersona
{
    /// <summary>The persona's name as the command line and the figures give it.</summary>
    string Name { get; }

    /// <summary>The event's options, the one to try first first; options it would never take may be left out.</summary>
    List<string> RankOptions(EventOneD e, MP_Data pd);

    /// <summary>Starts, upgrades and changes the actions in the two slots.</summary>
    void ManageActions(MP_Data pd);
}
