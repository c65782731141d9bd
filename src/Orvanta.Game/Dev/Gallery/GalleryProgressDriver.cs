using Orvanta.Engine;
using Orvanta.Engine.UI;

namespace Orvanta.Game.Dev.Gallery;

/// <summary>Fills the gallery's progress bar over a few seconds, again and again.</summary>
internal sealed class GalleryProgressDriver : Component
{
    public float Seconds { get; set; } = 6f;

    public Action<float>? Changed { get; set; }

    protected override void Update()
    {
        if (Node.GetComponent<ProgressBar>() is not { } bar) return;
        var v = bar.Value + Clock.DeltaTime / Seconds;
        bar.Value = v >= 1f ? 0f : v;
        Changed?.Invoke(bar.Value);
    }
}
