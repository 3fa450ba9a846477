using APIConnector;

namespace Tolvaran.Foundation;

/// <summary>
/// Dresses a piece or an avatar in a player's shape, sigil and gem, over the team's colour. Absent layers are skipped.
/// </summary>
public sealed class PieceStyler : Component
{
    public bool ignoreRefresh;
    public Sprite? CpuIcon;
    public Effect? darkMaterial;
    public Effect? defaultMaterial;

    /// <summary>The layers of an avatar. These are switched off while they have nothing to show.</summary>
    public Picture? bg, sigil, shape, gem;

    /// <summary>The layers of a piece on a board.</summary>
    public Picture? bgSP, sigilSP, shapeSP, gemSP;

    public Bloomer2? bloomer;

    /// <summary>The flag that the piece carries in a co-op match.</summary>
    public Node? coOpFlag;

    public bool isHidden;
    public float currentBackAlpha = 1;
    public GamePlayUserProfile currentStyle = new();

    private IEnumerable<Picture> Backgrounds => new[] { bgSP, bg }.OfType<Picture>();

    private IEnumerable<Picture> Parts => new[] { shape, shapeSP, sigil, sigilSP, gem, gemSP }.OfType<Picture>();

    public void setStyle(GamePlayUserProfile info) => setStyle(info.teamIndex, info.shape, info.sigil, info.gem, info.cpu);

    public void setStyle(int teamIndex, int shapeId, int sigilId, int gemId, bool isCpu = false)
    {
        SetSprite(shape, shapeSP, ResourceManager.LoadShape(shapeId));
        SetSprite(sigil, sigilSP, isCpu ? CpuIcon : ResourceManager.LoadSigil(sigilId));
        SetSprite(gem, gemSP, ResourceManager.LoadGem(gemId));
        foreach (var background in Backgrounds)
            background.Color = ColorSetter.getTeamColor(teamIndex).WithAlpha(currentBackAlpha);
        (currentStyle.shape, currentStyle.sigil, currentStyle.gem) = (shapeId, sigilId, gemId);
        (currentStyle.teamIndex, currentStyle.cpu) = (teamIndex, isCpu);
    }

    /// <summary>Applies the last look again if a layer has lost its sprite.</summary>
    public void RefreshStyle()
    {
        if (Parts.Any(part => part.Sprite is null))
            setStyle(currentStyle);
    }

    public void SetSigilState(bool shown) => sigilSP?.Node.Active = shown;

    public void setBackAlpha(float alpha)
    {
        currentBackAlpha = alpha;
        foreach (var background in Backgrounds)
            background.Color = background.Color.WithAlpha(alpha);
    }

    public void setHidden(bool state)
    {
        isHidden = state;
        foreach (var part in Parts)
            part.Enabled = !state;
    }

    public void setDark(bool state)
    {
        defaultMaterial ??= Backgrounds.FirstOrDefault()?.Effect;
        if ((state ? darkMaterial ?? defaultMaterial : defaultMaterial) is not { } material)
            return;
        foreach (var layer in Backgrounds.Concat(Parts))
            layer.Effect = material;
    }

    protected override void OnEnable()
    {
        if (!ignoreRefresh)
            RefreshStyle();
    }

    private void SetSprite(Picture? onScreen, Picture? onBoard, Sprite? sprite)
    {
        onBoard?.Sprite = sprite;
        onScreen?.Sprite = sprite;
        onScreen?.Enabled = sprite is not null && !isHidden;
    }
}
