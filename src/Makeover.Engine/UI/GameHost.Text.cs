using Makeover.Engine.UI;

namespace Makeover.Engine;

public sealed partial class GameHost
{
    ITextMeasurer _textMeasurer = ApproximateTextMeasurer.Instance;

    /// <summary>
    /// Measures text for wrapping, best fit and content sizing. The backend sets its font's measurer;
    /// headless games keep the approximate one, so layouts behave the same run after run.
    /// </summary>
    public ITextMeasurer TextMeasurer
    {
        get => _textMeasurer;
        set
        {
            _textMeasurer = value ?? ApproximateTextMeasurer.Instance;
            foreach (var r in _roots) r.MarkLayoutDirty();
        }
    }
}
