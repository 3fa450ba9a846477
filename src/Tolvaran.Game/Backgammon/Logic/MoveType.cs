namespace Backgammon.Logic.Enum;

/// <summary>"In" is from the bar, "out" is bearing off.</summary>
public enum MoveType { PieceInMove, PieceOutMove, HitMove, NormalMove, PieceInAndHitMove }
