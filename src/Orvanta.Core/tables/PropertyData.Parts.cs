namespace Orvanta.Core;

public partial class PropertyData
{
    private Dictionary<string, PartNode> _partTrees = new();
    private string[]? _composites;

    /// <summary>The names of the composites, in table order.</summary>
    internal string[] Composites =>
        _composites ??= m_oData.name_data.Values.Where(r => r.add is not null).Select(r => r.name).ToArray();

    /// <summary>
    /// The sum of a composite's parts, the same figure as <see cref="getAddSum4OneV"/> without sources
    /// gives, in the same order of additions. The tree of parts is resolved once per composite, so the
    /// rules do not look every part up by name each time a number is read.
    /// </summary>
    internal double SumOfParts(MP_Data pd, string n) => PartsOf(n).Value(pd);

    /// <summary>The resolved tree of a composite's parts, for a caller that keeps it.</summary>
    internal PartNode PartsOf(string n)
    {
        if (!_partTrees.TryGetValue(n, out var tree))
        {
            tree = Resolve(n, n);
            _partTrees[n] = tree;
        }

        return tree;
    }

    private void ForgetParts()
    {
        _partTrees = new Dictionary<string, PartNode>();
        _composites = null;
    }

    private PartNode Resolve(string n, string top)
    {
        var r = getD4Name(n) ?? throw new InvalidOperationException($"Property '{n}' is part of a composite but has no record");
        if (r.add is null)
        {
            // The realm adds to lifespan the years it grants, not its index.
            return new PartNode(n, null, top == "寿命" && n == "境界");
        }

        return new PartNode(n, r.add.Select(c => Resolve(c, top)).ToArray(), false);
    }

    internal sealed class PartNode(string name, PartNode[]? parts, bool realmYears)
    {
        public double Value(MP_Data pd)
        {
            if (parts is not null)
            {
                var sum = 0.0;
                foreach (var p in parts)
                {
                    sum += p.Value(pd);
                }

                return sum;
            }

            var v = pd.getDicNum(name, true, false);
            if (realmYears)
            {
                var row = Tbl.Exp.getD4Idx((int)v)
                    ?? throw new InvalidOperationException($"Realm index {(int)v} has no row in the experience table");
                v = row.add_sm;
            }

            return v;
        }
    }
}
