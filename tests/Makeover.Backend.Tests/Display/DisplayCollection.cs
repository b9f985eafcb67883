namespace Makeover.Backend.Tests.Display;

/// <summary>Tests that draw share the one window and run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class DisplayCollection
{
    public const string Name = "display";
}
