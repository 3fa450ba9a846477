/*
 * Builds the coin pill with its particle layer and wires both into a CurrencyItem, which plays
 * balance changes on them.
 */
using Tolvaran.Look;

namespace Tolvaran.Shop;

/// <summary>The layout of a <see cref="CurrencyItem"/>.</summary>
public static class CoinCounter
{
    public static Node Make(out CurrencyItem counter)
    {
        var pill = Pills.Coins(out var amount);
        // Starts with emission off; CurrencyItem turns it on for a change that gains coins.
        var coins = new Particles
        {
            Sprite = Sprite.Load("look/coin"),
            Emitting = false,
            Rate = 36,
            Direction = (200, 340),
            Speed = (120, 320),
            Gravity = new Vector2(0, 1100),
            Size = (24, 42),
            Spin = 360,
        };
        amount.Node.Named("coins");
        pill.Add(new Node().Sized(160, 30).Floating().With(coins));
        return pill.With(new CurrencyItem { coinText = amount, coinParticles = coins }, out counter);
    }
}
