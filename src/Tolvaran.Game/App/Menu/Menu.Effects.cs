using APIConnector;
using Tolvaran.Foundation;

namespace Tolvaran.App;

// Lights, shines and the seasons' decorations.
public sealed partial class Menu
{
    private const float DimmestLight = 0.3f;
    private const float FramesPerSecond = 60;

    /// <summary>Too small to be seen, but large enough that most frames need no drawing.</summary>
    private const float LightStep = 0.05f;

    internal Picture[] lightEffects = new Picture[3];
    internal Node shopIcon = null!;
    internal Node snowParticle = null!, fireworkParticle = null!, springLeavesParticle = null!, autumnLeavesParticle = null!;
    internal Picture[] snow = new Picture[4], springImages = new Picture[4], leaves = new Picture[4];
    internal Picture grenade = null!, sabze = null!;

    /// <summary>Sweeps a shine across a node that is shown.</summary>
    public void bloomEffect(Node target, float time)
    {
        // The main page stays active while it is slid away, where a shine would only cost frames.
        if (target.IsShown && !(stack.Count > 1 && target.IsInside(main)))
            Bloomer.Create(target).bloom(target, time, destroyAfter: true);
    }

    /// <summary>An endless routine, for the caller to run on its own component.</summary>
    public IEnumerable<Wait> bloomRepeatedly(Node target, float delay)
    {
        while (true)
        {
            bloomEffect(target, 1);
            yield return Wait.Seconds(delay);
        }
    }

    private static bool HasExtraCoinsOnOffer => Catalog.instance.coinPackages.Values.Any(package => package.extra > 0);

    private IEnumerable<Wait> bloomShop() => HasExtraCoinsOnOffer ? bloomRepeatedly(shopIcon, 4) : [];

    private void Decorate()
    {
        if (HasExtraCoinsOnOffer || (IsSwitchedOn("bloomShop") && Catalog.instance.coinPackages.Count > 0))
            Run(bloomShop());
        ShowSeason("snowParticle", snowParticle, []);
        ShowSeason("snow", null, snow, 1, 2, 3, 3);
        ShowSeason("anar", null, [grenade], 0);
        ShowSeason("fireworks", fireworkParticle, []);
        ShowSeason("norooz", null, [sabze], 4);
        ShowSeason("spring", springLeavesParticle, springImages, 12, 11, 10, 9);
        ShowSeason("autumn", autumnLeavesParticle, leaves, 5, 6, 7, 8);
    }

    private static void ShowSeason(string setting, Node? particles, Picture[] pictures, params int[] cosmetics)
    {
        if (!IsSwitchedOn(setting))
            return;
        particles?.Active = true;
        foreach (var (picture, id) in pictures.Zip(cosmetics))
        {
            picture.Sprite = ResourceManager.LoadCosmetics(id);
            picture.Node.Active = true;
        }
    }

    /// <summary>The lights sink and rise together, to a different brightness each time, like a flame.</summary>
    private IEnumerable<Wait> FireLightEffect()
    {
        while (true)
        {
            var (fadeOut, fadeIn, peak) = (Rng.Shared.Next(40, 60), Rng.Shared.Next(40, 60), Rng.Between(0.5f, 1));
            yield return Wait.For(FadeLights(-1, fadeOut / FramesPerSecond, 1));
            yield return Wait.For(FadeLights(1, fadeIn / FramesPerSecond, peak));
        }
    }

    private IEnumerable<Wait> FadeLights(float change, float seconds, float brightest)
    {
        var from = lightEffects[0].Color;
        return Utils.DoOverTime(seconds, progress =>
        {
            // While another page covers them, changing the lights would only cost frames.
            if (stack.Count > 1)
                return;
            var brightness = MathF.Round((from.A + change * progress) / LightStep) * LightStep;
            foreach (var light in lightEffects)
                light.Color = from.WithAlpha(Math.Clamp(brightness, DimmestLight, brightest));
        });
    }
}
