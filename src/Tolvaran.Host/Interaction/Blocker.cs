namespace Tolvaran.Host;

/// <summary>Keeps the pointer from what lies behind its node, and does nothing else.</summary>
public sealed class Blocker : PointerTarget;
