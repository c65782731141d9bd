using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The text log on screen: draws the log model's lines in a scrolling list (each line laid out
/// once and kept) and opens the explanation of a blue word when it is clicked.
/// </summary>
public sealed class MainMidTextView : Component, IClickHandler, IHasText, IHoverExplain
{
    public TextList ListView = null!;

    public MainMidText Model { get; private set; } = new();

    private int _shown = -1;
    private SaveData? _life;

    protected override void Awake()
    {
        Model.MaxLines = 300;
        ListView.Model.MaxParagraphs = 0;
        if (SaveData.HasCurrent) Begin();
        else GIM.Register(Model);
    }

    protected override void LateUpdate()
    {
        // A new life (character creation made a new save) starts a fresh page.
        if (SaveData.HasCurrent && !ReferenceEquals(_life, SaveData.GI())) Begin();
        Sync();
    }

    private void Begin()
    {
        _life = SaveData.GI()!;
        Model.Clear();
        Model.Start(_life.m_oPlayer);
        // The restart after a download says what just happened, once.
        if (SaveExchange.TakeRestartNotice() is { } notice)
        {
            Model.AddS(notice);
            GIM.G<UIManage>()?.ShowCenterText(notice);
        }
    }

    /// <summary>Copies the model's lines into the list when they changed.</summary>
    public void Sync()
    {
        if (Model.Version == _shown) return;
        _shown = Model.Version;
        ListView.Model.SetAll(Model.Lines);
        ListView.ScrollValue = Model.ScrollValue;
    }

    /// <summary>The page as plain text, one line per entry (for the tree dump and scripts).</summary>
    public string Text => string.Join(" | ", Model.getPlainLines());

    public Node? ExplainHovered(Node hovered, Microsoft.Xna.Framework.Vector2 worldPoint, string? link) =>
        string.IsNullOrEmpty(link) ? null : BottomMenu.ExplainAt(link, worldPoint);

    public void OnClick()
    {
        var link = ListView.LinkAtLastTouch();
        if (!string.IsNullOrEmpty(link)) BottomMenu.ClickExplain(link);
    }
}
