using System.Numerics;

namespace RunChase.Platform;

/// <summary>Feeds the pointer in place of the mouse (a computer player). Read once a frame.</summary>
public interface IPointerSource
{
    /// <summary>Whether the pointer is down, and where (canvas pixels).</summary>
    bool Read(out Vector2 position);
}
