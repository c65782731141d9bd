namespace Orvanta.Sim;

/// <summary>The bots a play run can use, by name.</summary>
public static class BotPersonas
{
    public const string Mixer = "mixer";
    public const string Planner = "planner";
    public const string Follower = "follower";

    public static readonly string[] Names = [Mixer, Planner, Follower];

    public static bool IsKnown(string name) => Names.Contains(name);

    /// <summary>A new persona for one life.</summary>
    public static IBotPersona Make(string name, bool mortal) => name switch
    {
        Planner => new PlannerPersona(),
        Follower => new FollowerPersona(),
        _ => new MixerPersona(mortal),
    };
}
