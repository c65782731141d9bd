using Microsoft.Xna.Framework.Input;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>The key L opens the past-lives window from the main screen or creation.</summary>
public sealed class PastLivesKey : Component
{
    /// <summary>The language key of the window's title, and of the creation window's and the menu's entries.</summary>
    public const string Button = "过往人生";

    protected override void Update()
    {
        if (Scene?.Input is not { Enabled: true, Keyboard: var keys } || !keys.WasPressed(Keys.L)) return;
        PastLives.OpenFromScreen();
    }
}
