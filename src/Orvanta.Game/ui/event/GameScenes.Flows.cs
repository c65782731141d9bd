/*
 * Registers the flow demo pages by name with the scene manager, each paired with the
 * FlowsDemoScene builder that fills the scene it is given.
 */
using Orvanta.Engine;

namespace Orvanta.Game;

public static partial class GameScenes
{
    public const string FlowsCreate = "flows-create";
    public const string FlowsEvent = "flows-event";

    /// <summary>The event window with five answers (one column) and with seven (two columns).</summary>
    public const string FlowsAnswers5 = "flows-answers-5";
    public const string FlowsAnswers7 = "flows-answers-7";

    /// <summary>
    /// Deleting this body would still compile: C# drops calls to an unimplemented partial method,
    /// so these pages would silently go unregistered.
    /// </summary>
    static partial void AddFlowsDemo(SceneManager scenes)
    {
        scenes.Register(FlowsCreate, FlowsDemoScene.BuildCreate);
        scenes.Register(FlowsEvent, FlowsDemoScene.BuildEvent);
        // The lambda binds the answer count, since a registered builder receives only the scene.
        scenes.Register(FlowsAnswers5, s => FlowsDemoScene.BuildAnswers(s, 5));
        scenes.Register(FlowsAnswers7, s => FlowsDemoScene.BuildAnswers(s, 7));
    }
}
