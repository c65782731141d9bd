namespace Orvanta.Engine.Tests;

public static class Frames
{
    public const float Step = 1f / 60f;

    /// <summary>Runs <paramref name="count"/> frames of 1/60 s on a scene without a manager.</summary>
    public static void Run(Scene scene, int count = 1, float dt = Step)
    {
        for (var i = 0; i < count; i++)
        {
            scene.Clock.Advance(dt);
            scene.Tick();
        }
    }

    /// <summary>A running scene whose errors are collected instead of logged.</summary>
    public static Scene NewScene(List<string>? errors = null)
    {
        var scene = Scene.CreateRunning();
        scene.Error += (ex, where) =>
        {
            if (errors is null) throw new Xunit.Sdk.XunitException($"{where}: {ex}");
            errors.Add($"{where}: {ex.Message}");
        };
        return scene;
    }
}
