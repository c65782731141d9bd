/*
 * Writes a part of a whole as percent text.
 */
using System.Globalization;

namespace Orvanta.Sim.Report;

/// <summary>Shares as the report writes them.</summary>
public static class Share
{
    /// <summary>
    /// One decimal only below 10: 1 of 40 gives 2.5%, 1 of 4 gives 25%.
    /// </summary>
    public static string Percent(double part, double whole) =>
        whole <= 0 ? "0%" : (part * 100 / whole).ToString(part * 100 / whole < 10 ? "0.#" : "0", CultureInfo.InvariantCulture) + "%";
}
