namespace Yearbook.Game.Level;

/// <summary>Promotional panel a level offers on its level-complete screen.</summary>
public enum PanelType
{
    /// <summary>Nothing is offered.</summary>
    None = 0,

    /// <summary>The cross-promotion panel.</summary>
    CrossPromotion = 6,
}
