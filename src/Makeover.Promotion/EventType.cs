namespace Dress_Matrix;

/// <summary>Events of the library's event centre.</summary>
public enum EventType
{
    Null = 0,
}
