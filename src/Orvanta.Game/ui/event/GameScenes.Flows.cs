using Orvanta.Engine;

namespace Orvanta.Game;

public static partial class GameScenes
{
    public const string FlowsCreate = "flows-create";
    public const string FlowsEvent = "flows-event";

    static partial void AddFlowsDemo(SceneManager scenes)
    {
        scenes.Register(FlowsCreate, FlowsDemoScene.BuildCreate);
        scenes.Register(FlowsEvent, FlowsDemoScene.BuildEvent);
    }
}
