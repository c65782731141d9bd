using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>Marks a screen element registered with the guide: its tag and the object that takes its clicks.</summary>
public sealed class XXYD_UI_One : Component
{
    public string ui_tag = "";
    public Node? click_go;
}
