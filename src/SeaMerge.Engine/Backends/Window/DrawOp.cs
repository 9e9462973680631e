namespace SeaMerge.Engine;

/// <summary>One kind of call a recorded frame makes to raylib, as <see cref="DrawCalls"/> passes them on.</summary>
internal enum DrawOp : byte
{
    /// <summary>Samples a recorded texture (its index as the value), raylib's white pixel (-2) or none (-1).</summary>
    Texture,
    /// <summary>Starts a primitive (raylib's draw mode in the value).</summary>
    Begin,
    End,
    /// <summary>The colour of the next vertices, packed as R, G, B, A from the low byte up.</summary>
    Color,
    TexCoord,
    Normal,
    Vertex,
    /// <summary>Draws the batch so far, as a change of projection or scissor needs.</summary>
    Flush,
    /// <summary>An orthographic box of drawing units mapped onto the target (x, y, width, height).</summary>
    Projection,
    /// <summary>Premultiplied blending (1), straight colour over premultiplied pixels (2), or raylib's default (0).</summary>
    Blend,
    /// <summary>A scissor box (x, y, width, height, lower-left origin) when the value is 1; none when 0.</summary>
    Scissor,
    /// <summary>Starts drawing into the frame's target.</summary>
    BeginTarget,
    EndTarget,
    /// <summary>Fills the target being drawn with the colour packed in the value.</summary>
    Clear,
    /// <summary>Starts drawing the window.</summary>
    BeginWindow,
    /// <summary>Copies the frame's target into the window: source rectangle, then destination rectangle.</summary>
    DrawTarget,
    /// <summary>Shows the window's frame (the buffer swap).</summary>
    EndWindow,
}
