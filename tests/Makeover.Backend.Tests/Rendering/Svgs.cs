namespace Makeover.Backend.Tests.Rendering;

/// <summary>Small SVG fixtures written into a test's content folder.</summary>
internal static class Svgs
{
    public const string RedSquare = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100">
          <rect x="0" y="0" width="100" height="100" fill="#ff0000"/>
        </svg>
        """;

    /// <summary>Top half blue, bottom half green: shows whether art lands the right way up.</summary>
    public const string TopBlueBottomGreen = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
          <rect x="0" y="0" width="100" height="50" fill="#0000ff"/>
          <rect x="0" y="50" width="100" height="50" fill="#00ff00"/>
        </svg>
        """;

    public const string RedCircle = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64">
          <circle cx="32" cy="32" r="28" fill="#ff0000"/>
        </svg>
        """;

    /// <summary>A 30-pixel frame with a 10-pixel blue border around white, sliced by that border.</summary>
    public const string Frame = """
        <svg xmlns="http://www.w3.org/2000/svg" width="30" height="30" data-border="10 10 10 10">
          <rect x="0" y="0" width="30" height="30" fill="#0000ff"/>
          <rect x="10" y="10" width="10" height="10" fill="#ffffff"/>
        </svg>
        """;

    public const string Broken = "<svg this is not xml";
}
