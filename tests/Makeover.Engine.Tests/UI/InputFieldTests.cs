/*
 * Checks a text field's editing cycle by sending clicks, typing and keys through the headless
 * host: a click gives the focus, typed text goes to the focused field, and Enter or a press
 * elsewhere ends the edit.
 */
using System.Numerics;
using Makeover.Engine.UI;

namespace Makeover.Engine.Tests.UI;

public class InputFieldTests
{
    [Fact]
    public void A_click_focuses_typing_fills_up_to_the_limit_and_enter_ends_the_edit()
    {
        using var s = new UiScene();
        var field = s.Image("Name", new(200, 200), new(300, 60)).Node.AddComponent<InputField>();
        var label = field.Node.CreateChild("Text").AddComponent<Text>();
        field.TextComponent = label;
        field.CharacterLimit = 5;
        var ended = new List<string>();
        field.OnEndEdit.AddListener(ended.Add);

        s.Headless.TypeText("ignored"); // nothing has the focus yet
        Assert.Equal("", field.Text);

        s.Headless.Click("Canvas/Name");
        Assert.True(field.IsFocused);
        s.Headless.TypeText("Lily");
        // Only one place is left under the limit of 5, so "Rose" adds its R and the rest is
        // dropped.
        s.Headless.TypeText("Rose");
        Assert.Equal("LilyR", field.Text);
        Assert.Equal("LilyR", label.Value);
        s.Headless.PressBackspace();
        Assert.Equal("Lily", field.Text);
        s.Headless.PressEnter();
        Assert.False(field.IsFocused);
        // The listener gets the text as it stood at the end, after the backspace, and runs once.
        Assert.Equal(new[] { "Lily" }, ended);
    }

    [Fact]
    public void A_press_elsewhere_ends_the_edit()
    {
        using var s = new UiScene();
        var field = s.Image("Name", new(200, 200), new(300, 60)).Node.AddComponent<InputField>();
        // A plain image that takes no text; pressing it is enough to end the edit and leave
        // nothing focused.
        s.Image("Elsewhere", new(500, 800), new(100, 100));
        var ended = 0;
        field.OnEndEdit.AddListener(_ => ended++);
        s.Headless.Click("Canvas/Name");
        s.Headless.Click("Canvas/Elsewhere");
        Assert.False(field.IsFocused);
        Assert.Equal(1, ended);
        Assert.Null(s.Host.Pointer.Focused);
    }
}
