namespace Thornkeep.Platform;

/// <summary>
/// A figure at play: the clip it is in and what it wears. It draws facing left, in world units, with its feet at the
/// origin.
/// </summary>
public sealed class Puppet
{
    /// <summary>Seconds over which one clip gives way to the next.</summary>
    private const float BlendTime = 0.08f;

    private const float ShadowFlatness = 0.26f;
    private const float ShadowShare = 0.8f;

    private static readonly Sprite Shadow = Sprite.FromSvg("shadow", """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 32">
          <radialGradient id="soft">
            <stop offset="0.78" stop-color="#2e2230" stop-opacity="0.22"/><stop offset="1" stop-color="#2e2230" stop-opacity="0"/>
          </radialGradient>
          <ellipse cx="64" cy="16" rx="64" ry="16" fill="url(#soft)"/>
        </svg>
        """);

    private readonly Playhead playhead;
    private string?[] attachments = [];
    private Figure.BoundClip? clip;
    private Figure.BoundClip? previous;
    private float previousFraction;
    private float blend = 1;
    private Rect? footprint;

    /// <summary>Which of the figure's pieces the skin and the attachments show; null until asked after a change to either.</summary>
    private bool[]? shown;

    /// <summary>Every piece of the figure has been parsed, as a drawing has seen.</summary>
    private bool isPrepared;

    public Puppet(string figure)
        : this(Figure.Named(figure))
    {
    }

    public Puppet(Figure? figure)
    {
        playhead = new Playhead(name => EventFired?.Invoke(name), () => LoopEnded?.Invoke(ClipName));
        Figure = figure;
    }

    /// <summary>Raised with an event's name each time the clip passes it.</summary>
    public event Action<string>? EventFired;

    /// <summary>Raised with the clip's name at the end of each loop, and at the end of a clip played once.</summary>
    public event Action<string>? LoopEnded;

    /// <summary>Changing the figure starts afresh: its first attachments, and "idle" if it has that clip.</summary>
    public Figure? Figure
    {
        get;
        set
        {
            (field, clip, isPrepared) = (value, null, false);
            SetSkin(Figure.DefaultSkin);
            if (HasClip("idle"))
            {
                Restart("idle");
            }
        }
    }

    /// <summary>The present clip; empty when there is none.</summary>
    public string ClipName => clip?.Clip.Name ?? "";

    public string Skin { get; private set; } = Figure.DefaultSkin;

    public float Speed { get; set; } = 1;

    public bool Loop { get => playhead.Loop; set => playhead.Loop = value; }

    public bool HasShadow { get; set; } = true;

    /// <summary>Plays of the clip so far; it grows past 1. Setting it jumps, and raises no events on the way.</summary>
    public float NormalisedTime
    {
        get => playhead.NormalisedTime;
        set
        {
            blend = 1;
            playhead.Start(clip?.Clip.Moments ?? [], Loop, value);
        }
    }

    /// <summary>A clip played once has reached its last frame.</summary>
    public bool IsFinished => playhead.IsFinished;

    /// <summary>
    /// It has been drawn whole since its figure or its looks last changed: drawing it again asks for nothing to be made, and
    /// changes nothing but what it keeps for itself.
    /// </summary>
    public bool IsSettled => shown is not null && (footprint is not null || isPrepared);

    /// <summary>A box that holds any pose.</summary>
    public Rect Bounds => Figure?.Reach ?? default;

    public bool HasClip(string name) => Figure?.FindBound(name) is not null;

    /// <summary>A clip's length in seconds at speed 1.</summary>
    public float Duration(string name) => Require(name)?.Clip.Duration ?? 0;

    /// <summary>Changes to a clip. If it is the present one it carries on, with the new loop flag and speed.</summary>
    public void Play(string name, bool loop = true, float speed = 1)
    {
        if (name == ClipName)
        {
            (Loop, Speed) = (loop, speed);
        }
        else
        {
            Restart(name, loop, speed);
        }
    }

    /// <summary>Plays a clip from its beginning, even if it is the present one.</summary>
    public void Restart(string name, bool loop = true, float speed = 1)
    {
        if (Require(name) is not { } next)
        {
            return;
        }

        (previous, previousFraction, blend) = (clip, playhead.Fraction, clip is null ? 1 : 0);
        (clip, Speed) = (next, speed);
        playhead.Start(next.Clip.Moments, loop);
    }

    public void Advance(float seconds)
    {
        if (clip is null)
        {
            return;
        }

        blend = MathF.Min(1, blend + seconds / BlendTime);
        playhead.Advance(seconds * MathF.Min(Speed, clip.Clip.TopSpeed) / clip.Clip.Duration);
    }

    /// <summary>Wears a skin, and puts every slot back to its first attachment.</summary>
    public void SetSkin(string skin)
    {
        if (Figure?.HasSkin(skin) == false)
        {
            Assets.Missing("skin", $"{Figure.Name}/{skin}");
        }

        (Skin, footprint, shown) = (skin, null, null);
        attachments = [.. Figure?.Slots.Select(slot => slot.Default) ?? []];
    }

    /// <summary>Shows an attachment in a slot; null empties it.</summary>
    public void SetAttachment(string slot, string? attachment)
    {
        if (Figure is null)
        {
            return;
        }

        var index = Figure.Slots.FindIndex(each => each.Name == slot);
        if (index < 0 || (attachment is not null && !Figure.Slots[index].Attachments.Contains(attachment)))
        {
            Assets.Missing("attachment", $"{Figure.Name}/{slot}/{attachment}");
        }

        if (index >= 0)
        {
            (attachments[index], shown) = (attachment, null);
        }
    }

    public string? GetAttachment(string slot) =>
        Figure?.Slots.FindIndex(each => each.Name == slot) is >= 0 and int index ? attachments[index] : null;

    public void Draw(Painter painter, in Matrix3x2 matrix, in Paint paint)
    {
        if (Figure is not { } figure)
        {
            return;
        }

        // A figure comes whole or not at all, and its shadow is measured from its parsed pieces.
        if (painter.Patience == Patience.None && footprint is null && !Array.TrueForAll(figure.Pieces, IsPrepared))
        {
            Preload.Figure(figure);
            return;
        }

        isPrepared = isPrepared || Array.TrueForAll(figure.Pieces, IsPrepared);

        var toTarget = Matrix3x2.CreateScale(figure.Unit) * matrix;
        Span<(Matrix3x2 Matrix, float Alpha)> joints = stackalloc (Matrix3x2, float)[figure.Bones.Length];
        for (var i = 0; i < joints.Length; i++)
        {
            var (bone, pose) = (figure.Bones[i], PoseOf(i));
            var parent = bone.Parent < 0 ? (Matrix: toTarget, Alpha: 1) : joints[bone.Parent];
            joints[i] = (pose == Pose.Rest ? parent.Matrix : About(bone.Pivot, pose) * parent.Matrix, pose.Alpha * parent.Alpha);
        }

        if (HasShadow && figure.ShadowWidth != 0)
        {
            painter.Draw(Shadow, toTarget, footprint ??= MeasureFootprint(figure), Paint.Plain.Faded(paint.Tint.A * joints[0].Alpha));
        }

        var area = figure.PieceArea;
        shown ??= ShownPieces(figure);
        for (var i = 0; i < shown.Length; i++)
        {
            var piece = figure.Pieces[i];
            ref var joint = ref joints[piece.Bone];
            if (joint.Alpha > 0 && shown[i])
            {
                painter.Draw(piece.Sprite, joint.Matrix, area, Painter.Whole, paint.Faded(joint.Alpha), density: 1);
            }
        }
    }

    private static bool IsPrepared(Figure.Piece piece) => piece.Sprite.Image is not { IsPrepared: false };

    private static Matrix3x2 About(Vector2 pivot, in Pose pose)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(-pose.Angle));
        var matrix = new Matrix3x2(cos * pose.Scale.X, sin * pose.Scale.X, -sin * pose.Scale.Y, cos * pose.Scale.Y, 0, 0);
        matrix.Translation = pivot + new Vector2(pose.Offset.X, -pose.Offset.Y) - Vector2.TransformNormal(pivot, matrix);
        return matrix;
    }

    private Pose PoseOf(int bone)
    {
        var pose = clip?.Tracks[bone]?.At(playhead.Fraction) ?? Pose.Rest;
        return blend < 1 ? Pose.Lerp(previous?.Tracks[bone]?.At(previousFraction) ?? Pose.Rest, pose, blend) : pose;
    }

    // Out of Draw: a lambda there that captured its locals would have them put in a new closure on every draw, not only the first.
    private bool[] ShownPieces(Figure figure) => Array.ConvertAll(figure.Pieces, piece => Shows(figure, piece));

    private bool Shows(Figure figure, Figure.Piece piece) =>
        (piece.Slot < 0 || piece.Attachment == attachments[piece.Slot]) && figure.IsWorn(piece.Skins, Skin);

    private Rect MeasureFootprint(Figure figure)
    {
        var area = figure.PieceArea;
        float left = 0, right = 0;
        foreach (var piece in figure.Pieces)
        {
            if (Shows(figure, piece) && piece.Sprite.Image?.Content is { Width: > 0 } content)
            {
                (left, right) = (MathF.Min(left, area.X + content.X * area.Width), MathF.Max(right, area.X + content.Max.X * area.Width));
            }
        }

        var width = figure.ShadowWidth ?? (right - left) * ShadowShare;
        var centre = figure.ShadowWidth is null ? (left + right) / 2 : 0;
        return new Rect(centre - width / 2, -width * ShadowFlatness / 2, width, width * ShadowFlatness);
    }

    private Figure.BoundClip? Require(string name)
    {
        var found = Figure?.FindBound(name);
        if (found is null && Figure is not null)
        {
            Assets.Missing("clip", $"{Figure.Name}/{name}");
        }

        return found;
    }
}
