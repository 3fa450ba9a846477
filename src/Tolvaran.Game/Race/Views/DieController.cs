using Tolvaran.App;
using Tolvaran.Foundation;
using Tolvaran.Look;

namespace Tolvaran.Race;

/// <summary>One die in one skin: it tumbles until it is given its number, then turns that face up.</summary>
public sealed class DieController : Component
{
    private const float EasingRate = 10;
    private const float ColorCycleStep = 0.5f;
    private const float BurstSeconds = 0.4f;
    private static readonly Vector2 RestingShadow = new(4, 34);
    private static readonly Vector2 RaisedShadow = new(-6, 52);

    public Type type;
    public bool isBaslogh;
    public bool isOrange;
    public int rolledValue;

    /// <summary>It is spinning or settling.</summary>
    public bool rotating;

    /// <summary>The spin goes on until a number is set.</summary>
    public bool waitingOnDice;

    /// <summary>The body of a die that takes a team's colour; null for every other kind.</summary>
    public Cube? changeColorMat;

    public Particles? finishRolllParticle;
    public int speed = 8;
    public int speedMultiplier = 100;
    public Quaternion toRot = DieView.Showing(GameLogic.Six);

    /// <summary>The rotation that puts each number on top.</summary>
    public Quaternion rot1 = DieView.Showing(1), rot2 = DieView.Showing(2), rot3 = DieView.Showing(3),
        rot4 = DieView.Showing(4), rot5 = DieView.Showing(5), rot6 = DieView.Showing(6);

    /// <summary>Degrees a second about each axis, before <see cref="speed"/> multiplies them.</summary>
    public Vector3 randomRotation = new(150, 300, 60);

    public Vector2 defaultScale = Vector2.One;
    public Vector2 targetScale = Vector2.One;
    public Vector2 targetShadowScale = new(0.6f);
    public Vector2 targetShadowPosition = RestingShadow;

    /// <summary>How much larger it is while it may be touched.</summary>
    public float scaleFactor = 1;

    public Node? currentShadow;
    public bool ignoreTargetScale;

    private Particles? flames;
    private Routine? changeColorRoutine;

    public enum Type { cubic, cubicSharpEdged, cubicOnFire, changeColor, other, cubicWithThrowParticle }

    public Cube Cube { get; private init; } = null!;

    /// <summary>A die by its item id, on a node of its own that the caller places.</summary>
    public static DieController Create(int dieId, float size)
    {
        var skin = ResourceManager.LoadDie(dieId)!;
        var body = DieView.Make(skin, size).Named("Cube");
        var die = new DieController { type = Enum.Parse<Type>(skin.Motion), Cube = body.Get<Cube>()! };
        (die.isBaslogh, die.isOrange, die.Cube.Rotation) = (skin.IsBaslogh, skin.IsOrange, die.toRot);
        die.changeColorMat = die.type == Type.changeColor ? die.Cube : null;
        var flames = die.type == Type.cubicOnFire ? Sparks.Flames(skin.Spark, size).Take<Particles>(out die.flames) : null;
        var burst = die.type == Type.cubicWithThrowParticle
            ? Sparks.Fountain(skin.Spark, size).Take<Particles>(out die.finishRolllParticle)
            : null;
        Nodes.Stack(flames, body, burst).Sized(size).With(die);
        return die;
    }

    public void init(float scaleFactor, int teamIndex) => this.scaleFactor = scaleFactor;

    public void playDieRoll() => AudioManager.PlayDieRoll();

    public void startRoll()
    {
        rotating = waitingOnDice = true;
        var chance = Random.Shared;
        randomRotation = type switch
        {
            Type.cubic or Type.cubicOnFire or Type.changeColor =>
                new Vector3(EitherWay(chance.Next(120, 180)), EitherWay(chance.Next(150, 300)), chance.Next(-90, 90)),
            Type.cubicSharpEdged => new Vector3(chance.Next(70, 120)),
            _ => randomRotation,
        };

        int EitherWay(int rate) => chance.Next(2) == 0 ? rate : -rate;
    }

    public void setRollValue(int value)
    {
        (rolledValue, waitingOnDice) = (value, false);
        toRot = value switch { 1 => rot1, 2 => rot2, 3 => rot3, 4 => rot4, 5 => rot5, 6 => rot6, _ => toRot };
    }

    /// <summary>Turns a number up without a spin, for a throw that this player has missed.</summary>
    public void TurnTo(int value)
    {
        setRollValue(value);
        rotating |= Cube.Rotation != toRot;
    }

    public void showTouchable(bool state)
    {
        targetScale = defaultScale * (state ? scaleFactor : 1);
        targetShadowScale = new Vector2(state ? 0.7f : 0.6f);
        targetShadowPosition = state ? RaisedShadow : RestingShadow;
    }

    public void appear(int teamIndex) => changeColorMat?.Body = ColorSetter.getTeamColor(teamIndex);

    /// <summary>
    /// The slow turn of a die on display. One that changes colour goes through the teams' colours from then on.
    /// </summary>
    public void showCaseRoll(bool status)
    {
        rotating = waitingOnDice = status;
        randomRotation = new Vector3(6, 14, 4);

        // The menu runs the cycle, so that it goes on when the die's page is hidden and shown again.
        if (changeColorMat is not null)
            changeColorRoutine ??= ((Component?)Menu.Instance ?? this).Run(CycleColors());
    }

    protected override void OnCreate() => defaultScale = targetScale = Node.Scale;

    protected override void OnUpdate()
    {
        if (rotating && waitingOnDice)
            Spin(randomRotation * Clock.Delta * speed);
        else if (rotating)
            Settle(Clock.Delta * speed * speedMultiplier);

        flames?.Emitting = rotating || targetScale != defaultScale;
        if (!ignoreTargetScale)
            Node.Scale = Approach(Node.Scale, targetScale);
        currentShadow?.Scale = Approach(currentShadow.Scale, targetShadowScale);
        currentShadow?.Position = Approach(currentShadow.Position, targetShadowPosition);
    }

    private static Vector2 Approach(Vector2 value, Vector2 target) =>
        Vector2.Distance(value, target) < 0.002f ? target : Vector2.Lerp(value, target, Math.Min(1, Clock.Delta * EasingRate));

    private IEnumerable<Wait> CycleColors()
    {
        for (var team = 0; !IsDestroyed; team = (team + 1) % GameLogic.TeamCount)
        {
            if (Node.IsShown)
                appear(team);
            yield return Wait.Seconds(ColorCycleStep);
        }
    }

    /// <summary>A die of the kind <see cref="Type.other"/> does not tumble: it whirls on the spot like a top.</summary>
    private void Spin(Vector3 degrees) => Cube.Rotation = Quaternion.Normalize(
        type == Type.other
            ? DieView.Euler(0, 0, degrees.X) * Cube.Rotation
            : Cube.Rotation * DieView.Euler(degrees.X, degrees.Y, degrees.Z));

    private void Settle(float mostDegrees)
    {
        var remaining = float.RadiansToDegrees(2 * MathF.Acos(Math.Min(1, Math.Abs(Quaternion.Dot(Cube.Rotation, toRot)))));
        if (remaining > mostDegrees)
        {
            Cube.Rotation = Quaternion.Slerp(Cube.Rotation, toRot, mostDegrees / remaining);
            return;
        }

        (Cube.Rotation, rotating) = (toRot, false);
        finishRolllParticle?.Rate = toRot == rot6 ? (isBaslogh ? 200 : 120) : isOrange ? 50 : isBaslogh ? 20 : 10;
        finishRolllParticle?.Play(BurstSeconds);
    }
}
