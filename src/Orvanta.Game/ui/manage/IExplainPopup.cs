using Microsoft.Xna.Framework;

namespace Orvanta.Game;

/// <summary>What the UI manager asks of the explanation pop-up found under a pop-up template's child "弹窗".</summary>
public interface IExplainPopup
{
    /// <summary>Adds a handler to the pop-up's click on its kind line.</summary>
    void AddTypeClick(Action cb);

    void setTitleAndContentL(string _title, string _content, string _type, string _AddV, string _xinJing);

    void SetStartEndCB(Action? cb);

    /// <summary>Handler for links touched in the body, with the link payload.</summary>
    void SetClickExplain(Action<string>? cb);

    /// <summary>Places the box next to an area (centre in world units, size in units) and opens it.</summary>
    void showInPos(Vector2 screenPos, Vector2 clickSize);
}
