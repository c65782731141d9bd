/*
 * Start hooks PlaySound into the static callbacks of BtnC and ConfirmWin, so buttons need no
 * reference to this component, and each new sound stops the one before.
 */
using Orvanta.Core;
using Orvanta.Engine;

namespace Orvanta.Game;

/// <summary>Plays the click and close sounds, unless the stored setting "UnPlaySound" is 1.</summary>
public sealed class SoundMa : Component, IGimComponent
{
    public const string Menu1 = "菜单1";
    public const string Close = "关闭";

    /// <summary>The effect player; null runs silent.</summary>
    public ISoundEffects? m_oEffectAS;

    public string m_oMenu1 = SoundPlayer.ClickSound;
    public string m_oClose = SoundPlayer.CloseSound;

    protected override void Awake()
    {
        GIM.Register(this);
        if (m_oEffectAS is null && PlatformServices.Current?.Sounds is { } sounds) m_oEffectAS = new EngineSoundEffects(sounds);
    }

    protected override void Start()
    {
        // BtnC's registered reset clears this hook, so clicks are silent after a reset until a
        // Start sets it again.
        BtnC.AllCB = () => PlaySound(Menu1);
        ConfirmWin.AllCB = () => PlaySound(Close);
    }

    public void PlaySound(string name)
    {
        if (m_oEffectAS is null) return;
        if (CoreServices.HasStore && CoreServices.Store.GetInt(StoredSettings.UnPlaySound, 0) == 1) return;
        m_oEffectAS.Stop();
        // Any name other than Close plays the menu sound.
        m_oEffectAS.Play(name == Close ? m_oClose : m_oMenu1);
    }
}
