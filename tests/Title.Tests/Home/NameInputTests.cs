/*
 * Checks that the name panel trims text by display width and enables its confirm button only while
 * there is a name. The field's change event is wired to the panel by hand, so assigning Text runs
 * the same path as typing.
 */
using Stage;

namespace Title.Tests.Home;

public sealed class NameInputTests : IDisposable
{
    private readonly TitleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void AWideNameIsCutToTheFieldsWidthAndAnEmptyOneDisablesConfirm()
    {
        UIInputNamePanel panel = null!;
        _scene.Open(_ =>
        {
            var holder = new SceneObject("Name input");
            panel = holder.AddComponent<UIInputNamePanel>();
            var field = new SceneObject("Field");
            panel.renameIF = field.AddComponent<InputField>();
            panel.renameIF.CharacterLimit = 10;
            panel.renameIF.OnValueChanged.AddListener(_ => panel.OnValueChange());
            panel.conformBtn = new SceneObject("Confirm").AddComponent<Button>();
        });
        Assert.False(panel.conformBtn!.Interactable);

        panel.renameIF!.Text = "山川河流日月星辰风雨雷电";

        // Each of these characters counts as two, so a limit of 10 keeps five of the twelve.
        Assert.Equal("山川河流日", panel.renameIF.Text);
        Assert.True(panel.conformBtn.Interactable);

        panel.renameIF.Text = "";

        Assert.False(panel.conformBtn.Interactable);
    }
}
