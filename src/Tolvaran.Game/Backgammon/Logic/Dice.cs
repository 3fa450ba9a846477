namespace Backgammon.Logic;

/// <summary>The current throw. A die that is used, or not thrown yet, is 0.</summary>
public sealed class Dice
{
    public const int Faces = 6;

    public int FirstDice;
    public int SecondDice;
    public bool RolledDouble;

    /// <summary>The dice still to be used, the first one first. A double gives its value twice.</summary>
    public IEnumerable<int> Unused => new[] { FirstDice, SecondDice }.Where(die => die > 0);

    public static bool IsFace(int value) => value is >= 1 and <= Faces;

    public void RolledDice(int diceOneValue, int diceTwoValue) =>
        (FirstDice, SecondDice, RolledDouble) = (diceOneValue, diceTwoValue, diceOneValue == diceTwoValue);

    /// <summary>Throws locally. In an online match the server throws instead.</summary>
    public void RollDice() => RolledDice(Rng.Shared.Next(Faces) + 1, Rng.Shared.Next(Faces) + 1);

    public void ResetFirstDice() => FirstDice = 0;

    public void ResetSecondDice() => SecondDice = 0;
}
