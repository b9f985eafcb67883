namespace Makeover.Engine.Input;

/// <summary>
/// Takes keyboard text while it has the focus. A press on its node (or a descendant) gives it the
/// focus; a press anywhere else takes it away.
/// </summary>
public interface ITextInputHandler
{
    void OnFocusGained();
    void OnFocusLost();
    void OnTextInput(string text);
    void OnBackspace();
    void OnSubmit();
}
