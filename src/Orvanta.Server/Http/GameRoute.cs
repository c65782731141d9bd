namespace Orvanta.Server.Http;

/// <summary>Marks the game's endpoint, so the rate limiter knows it by the route matched, not by how the address was spelt.</summary>
internal sealed class GameRoute
{
    public static readonly GameRoute Instance = new();
}
