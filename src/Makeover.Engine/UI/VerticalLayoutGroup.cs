namespace Makeover.Engine.UI;

/// <summary>Children one under the other from the top down.</summary>
public sealed class VerticalLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    protected override int MainAxis => 1;
}
