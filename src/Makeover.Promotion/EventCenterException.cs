namespace Dress_Matrix;

/// <summary>A listener or broadcast of the wrong shape for its event.</summary>
public sealed class EventCenterException(string message) : Exception(message);
