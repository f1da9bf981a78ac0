namespace Yearbook.Platform;

/// <summary>How a picture download ended: a decoded picture, or the reason there is none.</summary>
public sealed record PictureResult(Sprite? Picture, string? Error)
{
    /// <summary>True when a picture arrived and decoded.</summary>
    public bool Success => Picture != null;
}
