using Makeover.Game.Makeup;

namespace Makeover.Game.Tests.Makeup;

/// <summary>The completion bar: one sixth per makeup category touched.</summary>
public class CompletionTests
{
    [Fact]
    public void Completion_follows_the_touched_categories()
    {
        using var s = StudioSteps.Boot();
        var game = StudioSteps.Data._GameData;
        Assert.Equal(0f, game._ComPleteSliderValue);
        Assert.False(s.Panel.completeButton!.Interactable);

        s.Wear(122);
        Assert.Equal(1f / 6, game._ComPleteSliderValue, 4);
        Assert.Equal(-466f * 5 / 6, s.Panel.Complete_Front!.LocalPosition.X, 2);

        // Taking an item off counts its category too; rubbed categories count only when rubbing starts.
        s.Wear(182);
        s.Wear(182);
        s.Wear(142);
        s.Headless.Step(3);
        Assert.Equal(2f / 6, game._ComPleteSliderValue, 4);
        var shadow = StudioSteps.Piece(142)!;
        s.Headless.DragAlong(StudioSteps.RubPath(shadow.Node));
        Assert.Equal(3f / 6, game._ComPleteSliderValue, 4);
        Assert.Equal(-233f, s.Panel.Complete_Front!.LocalPosition.X, 2);

        foreach (var id in new[] { 133, 192, 202 }) s.Wear(id);
        s.Headless.Step(3);
        Assert.Equal(1f, game._ComPleteSliderValue);
        Assert.Equal(0f, s.Panel.Complete_Front!.LocalPosition.X);
        Assert.True(s.Panel.completeButton!.Interactable);
        Assert.True(s.Panel.completeMark!.ActiveSelf);

        // A seventh category goes past one; the saved value stays at one.
        s.Wear(163);
        s.Headless.Step(3);
        Assert.Equal(7f / 6, s.Role.SetCompleteValue(), 4);
        Assert.Equal(1f, game._ComPleteSliderValue);
    }
}
