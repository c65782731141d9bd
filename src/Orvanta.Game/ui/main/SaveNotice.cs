using Orvanta.Core;
using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game;

/// <summary>
/// The notice over the top of the text log: "cannot save" (with the folder and the reason) for as
/// long as saves fail, and once after start-up what became of a damaged save, and of every other
/// file set aside or replaced (<see cref="FileNotices"/>), until it is tapped.
/// </summary>
public sealed class SaveNotice : Component
{
    public Node? Panel;
    public Label? TextLabel;

    private SaveLoadNotice? _loadNotice;
    private string? _shown;
    private int _seenChanges = -1;
    private int _seenFiles = -1;

    /// <summary>The text on show, or null when the notice is hidden.</summary>
    public string? Shown => _shown;

    protected override void Start()
    {
        _loadNotice = SaveData.LastLoadNotice;
        if (_loadNotice is not null)
        {
            G_Fun.Print($"damaged save kept as {_loadNotice.KeptAs} ({_loadNotice.Reason}); " + (_loadNotice.BackupUsed ? "backup used" : "new life"), "save");
        }

        Refresh();
    }

    protected override void Update()
    {
        // Words are made only when the state of saving moved, not every frame.
        if (SaveHealth.Changes != _seenChanges || FileNotices.Changes != _seenFiles) Refresh();
    }

    /// <summary>A tap closes the damaged-save message; the cannot-save message stays until a save lands.</summary>
    public void Dismiss()
    {
        _loadNotice = null;
        FileNotices.Clear();
        Refresh();
    }

    private void Refresh()
    {
        _seenChanges = SaveHealth.Changes;
        _seenFiles = FileNotices.Changes;
        var text = SaveNoticeText.CannotSave();
        if (text is null && SaveNoticeText.SetAside(_loadNotice, FileNotices.Pending()) is { } kept)
        {
            text = kept + "\n" + MultiLang.GI().S("点击关闭");
        }

        if (text == _shown) return;
        if (text is not null)
        {
            G_Fun.Print("save notice: " + text.Replace('\n', ' '), "save");
        }

        _shown = text;
        Panel?.SetActive(text is not null);
        if (TextLabel is not null && text is not null) TextLabel.Text = text.Replace("[", "［", StringComparison.Ordinal);
    }
}
