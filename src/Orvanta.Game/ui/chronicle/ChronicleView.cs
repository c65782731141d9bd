using Microsoft.Xna.Framework;
using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The chronicle's column beside the log: its title, and every entry of the life in a list that
/// scrolls back to the first day and follows the newest unless the player scrolled away; a blue
/// word opens its explanation, as in the log. It sits on the list's node (where clicks land) and
/// sizes the column's parts to the size the layout gives the column.
/// </summary>
public sealed class ChronicleView : Component, IClickHandler, IHasText, IHoverExplain
{
    public Widget Column = null!;
    public Sprite m_oBG = null!;
    public Label m_oTitle = null!;
    public TextList ListView = null!;

    private Chronicle? _shownOf;
    private int _shown = -1;
    private Vector2 _sizedFor;

    protected override void Awake() => ListView.Model.MaxParagraphs = 0;

    protected override void LateUpdate()
    {
        Fit();
        Sync();
    }

    private void Fit()
    {
        var size = Column.Size;
        if (size == _sizedFor) return;
        _sizedFor = size;
        m_oBG.Size = size;
        m_oTitle.Node.LocalPosition = new Vector2(0, size.Y / 2 - ChronicleTemplate.TitleTop);
        ListView.Node.LocalPosition = new Vector2(0, -ChronicleTemplate.HeadHeight / 2);
        ListView.Size = new Vector2(Math.Max(1, size.X - 20), Math.Max(1, size.Y - ChronicleTemplate.HeadHeight - 12));
    }

    public void Sync()
    {
        var c = Chronicle.Current;
        if (ReferenceEquals(c, _shownOf) && (c?.Version ?? 0) == _shown) return;
        var following = !ReferenceEquals(c, _shownOf) || ListView.ScrollValue >= 0.999f;
        _shownOf = c;
        _shown = c?.Version ?? 0;
        var lines = c is null || c.Entries.Count == 0 ? [MultiLang.GI().S("编年空")] : c.Entries.Select(ChronicleText.Line).ToList();
        ListView.Model.SetAll(lines);
        if (following) ListView.ScrollValue = 1f;
    }

    public string Text => string.Join(" | ", ListView.Model.Paragraphs.Select(Markup.Strip));

    public Node? ExplainHovered(Node hovered, Microsoft.Xna.Framework.Vector2 worldPoint, string? link) =>
        string.IsNullOrEmpty(link) ? null : BottomMenu.ExplainAt(link, worldPoint);

    public void OnClick()
    {
        var link = ListView.LinkAtLastTouch();
        if (!string.IsNullOrEmpty(link)) BottomMenu.ClickExplain(link);
    }
}
