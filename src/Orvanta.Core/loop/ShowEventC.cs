namespace Orvanta.Core;

/// <summary>Options of showing an event; every caller leaves it empty.</summary>
public class ShowEventC
{
}
