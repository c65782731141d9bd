using System.Reflection;
using Orvanta.Game.AdNet;

namespace Orvanta.Game.Tests.Ui;

[Collection(UiCollection.Name)]
public sealed class WindowTemplatesTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A manager's template fields: every delegate field a window is built from.</summary>
    private static IEnumerable<FieldInfo> TemplateFields(Type manager) =>
        manager.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType));

    // A template field added to a manager but not given in WindowTemplates leaves its window unopenable.
    [Fact]
    public void Every_managers_template_is_given_by_WindowTemplates()
    {
        var managers = new object[]
        {
            _ui.Ui,
            CharacterManage.Create(_ui.Scene.Root),
            HouseAdScreen.Create(_ui.Scene.Root),
        };
        foreach (var manager in managers)
        {
            var fields = TemplateFields(manager.GetType()).ToList();
            Assert.NotEmpty(fields);
            Assert.All(fields, f => Assert.True(f.GetValue(manager) is not null, manager.GetType().Name + "." + f.Name + " has no template"));
        }
    }
}
