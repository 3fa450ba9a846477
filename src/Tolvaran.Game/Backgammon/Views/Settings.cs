namespace Backgammon;

/// <summary>What the player is to pick: nothing (the dice come next), a source, or a target.</summary>
public enum TurnState { Dice, Select, Move }

/// <summary>How pieces stack on a point. Lengths are in world units and times in seconds.</summary>
public sealed record CellSettings
{
    /// <summary>The length of a full stack; more pieces than fit it are squeezed together.</summary>
    public float FullyFilledSize { get; init; } = 1.85f;

    public int MaxPiecesAllowedWithNormalDistance { get; init; } = 5;
    public float HighlightFadeDuration { get; init; } = 0.15f;
    public float ReorganizePiecesDuration { get; init; } = 0.15f;
}

/// <summary>How pieces move. Lengths are in world units and times in seconds.</summary>
public sealed record PieceSettings
{
    /// <summary>How far a hop bulges towards the board's centre.</summary>
    public float JumpPower { get; init; } = 0.2f;

    public float JumpDuration { get; init; } = 0.15f;
    public Easing AnimationEase { get; init; } = Ease.InOutSine;

    /// <summary>Hops run at <see cref="JumpSpeed"/> instead of taking <see cref="JumpDuration"/>.</summary>
    public bool IsAnimationSpeedBased { get; init; }

    public float JumpSpeed { get; init; } = 10;
    public float ScaleUpSize { get; init; } = 1.28f;
    public float ScaleUpDuration { get; init; } = 0.12f;
}
