using System.Numerics;

namespace Yearbook.Game.Tests.Support;

/// <summary>Drags with the pointer as a finger does: down, moves over several frames, and (optionally) up.</summary>
public static class PointerDriver
{
    /// <summary>Presses at one point, moves to another in steps, and lets go unless told to keep holding.</summary>
    public static void Drag(this TestGame game, Vector2 from, Vector2 to, int steps = 10, bool release = true)
    {
        var input = game.Host.Input;
        input.SetPointer(from, true);
        game.Frame();
        for (var i = 1; i <= steps; i++)
        {
            input.SetPointer(Vector2.Lerp(from, to, i / (float)steps), true);
            game.Frame();
        }
        if (!release) return;
        input.SetPointer(to, false);
        game.Frame();
    }

    /// <summary>Lets go of the pointer where it is.</summary>
    public static void ReleasePointer(this TestGame game)
    {
        var input = game.Host.Input;
        input.SetPointer(input.Next.Pointer, false);
        game.Frame();
    }
}
