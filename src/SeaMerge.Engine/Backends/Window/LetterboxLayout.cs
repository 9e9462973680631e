using System.Numerics;

namespace SeaMerge.Engine;

/// <summary>
/// Where the game's picture sits in the window: the largest box of the game's shape, centred,
/// with black bars around it. Window pixels have their origin at the top-left, y down; game pixels
/// at the bottom-left of the box, y up, one game pixel per window pixel.
/// </summary>
internal readonly record struct LetterboxLayout(int X, int Y, int Width, int Height)
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    public static LetterboxLayout Fit(int windowWidth, int windowHeight, int aspectWidth = AspectWidth, int aspectHeight = AspectHeight)
    {
        windowWidth = Math.Max(1, windowWidth);
        windowHeight = Math.Max(1, windowHeight);
        int width, height;
        if ((long)windowWidth * aspectHeight > (long)windowHeight * aspectWidth)
        {
            height = windowHeight;
            width = Math.Clamp((int)Math.Round((double)height * aspectWidth / aspectHeight), 1, windowWidth);
        }
        else
        {
            width = windowWidth;
            height = Math.Clamp((int)Math.Round((double)width * aspectHeight / aspectWidth), 1, windowHeight);
        }
        return new LetterboxLayout((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>True when a window point falls on the game's picture, not on a bar.</summary>
    public bool Contains(Vector2 window) =>
        window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;

    public Vector2 WindowToGame(Vector2 window) => new(window.X - X, Height - (window.Y - Y));

    public Vector2 GameToWindow(Vector2 game) => new(game.X + X, Y + Height - game.Y);
}
