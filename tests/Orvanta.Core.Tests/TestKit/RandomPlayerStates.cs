using Orvanta.Core;

namespace Orvanta.Core.Tests;

/// <summary>Random player states over the loaded tables, for comparing a short rules path with the full one.</summary>
internal sealed class RandomPlayerStates
{
    private readonly List<string> _props;
    private readonly List<string> _jobs;
    private readonly Random _rnd;

    public RandomPlayerStates(int seed)
    {
        var props = GIC.G<PropertyData>();
        _props = props.getDic().Keys.Where(n => props.getD4Name(n)!.add is null).ToList();
        _jobs = JobTypeData.GI().getDic().Values.Select(j => j.name).ToList();
        _rnd = new Random(seed);
    }

    public Random Rnd => _rnd;

    /// <summary>Stored numbers (a quarter of them 0) up to <paramref name="maxNumber"/>, a realm and every job's experience.</summary>
    public void Roll(MP_Data pd, int maxNumber)
    {
        foreach (var p in _props)
            pd.SetDicNum(p, _rnd.Next(0, 4) == 0 ? 0 : _rnd.Next(0, maxNumber));
        pd.SetDicNum("境界", _rnd.Next(0, 12));
        foreach (var j in _jobs)
            pd.getJob(j, true).exp = _rnd.Next(0, 3000);
    }
}
