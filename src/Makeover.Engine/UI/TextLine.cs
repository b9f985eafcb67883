namespace Makeover.Engine.UI;

/// <summary>One laid-out line: its characters, width in reference pixels (spacing included) and offset from the text's start.</summary>
public readonly record struct TextLine(string Text, float Width, int StartIndex);
