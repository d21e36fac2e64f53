namespace Solitaire;

/// <summary>
/// The picture of one card on the table. The animations of different turns overlap, so every move and flip is numbered
/// when it is made, and one that a later one has overtaken does nothing: the card always ends as the latest turn left it.
/// </summary>
public sealed class CardRenderer : Actor
{
    /// <summary>How much nearer the viewer a card lies while it is held or flies.</summary>
    public const float kLift = 100;

    private const float kCoverAlpha = 0.3f;
    private const float kCoverTime = 0.15f;
    private const float kShakeTime = 0.25f;
    private const float kShakeVibrato = 20;

    private static readonly Vector2 _size = CardArt.Size / Sprite.kUnitsPerWorldUnit;
    private static readonly HitBox _hitboxNormal = new(_size);
    private static readonly HitBox _hitboxDeal = new(_size * 1.1f);
    private static readonly HitBox _hitBoxExpandDown = new(_size * 1.1f, new(0, -0.05f * _size.Y));
    private static readonly HitBox _hitBoxExpandUp = new(_size * new Vector2(1.1f, 0.1f), new(0, 0.55f * _size.Y));

    private readonly SpriteRenderer _sprBack, _sprFront, _sprRank, _sprSmallSuit, _sprBigSuit, _sprHighlight, _cardCover;
    private float _baseScale;
    private int _movesMade, _leadingMove;
    private int _flipsMade, _leadingFlip;

    public CardRenderer()
    {
        (_sprBack, _sprFront, _sprRank, _sprSmallSuit, _sprBigSuit) = (Layer(), Layer(), Layer(), Layer(), Layer());
        _sprHighlight = Add(new SpriteRenderer { Sprite = CardArt.Highlight, Active = false });
        _cardCover = Add(new SpriteRenderer { Sprite = CardArt.Cover, Alpha = 0, Active = false });
        SetReveal(false);
    }

    public bool IsMoving { get; private set; }

    public bool IsReveal => _sprFront.Active;

    public bool IsShowCover => _cardCover.Active;

    public bool IsShowHighLight => _sprHighlight.Active;

    public void UpdateSprites(CardSprites cardSprites) =>
        (_sprBack.Sprite, _sprFront.Sprite, _sprRank.Sprite, _sprSmallSuit.Sprite, _sprBigSuit.Sprite) =
        (cardSprites.back, cardSprites.front, cardSprites.rank, cardSprites.smallSuit, cardSprites.bigSuit);

    public void SetBaseScale(float scale) => Scale = new(_baseScale = scale);

    /// <summary>Shows the face or the back at once, overtaking every flip made so far.</summary>
    public void SetReveal(bool isReveal)
    {
        _leadingFlip = ++_flipsMade;
        ShowSide(isReveal, width: 1);
    }

    /// <summary>Puts the card somewhere at once, overtaking every move made so far.</summary>
    public void Place(Vector3 position, bool isShown = true)
    {
        _leadingMove = ++_movesMade;
        (Position, IsMoving, Active, IsAboveCanvases) = (position, false, isShown, false);
    }

    /// <summary>Puts the card under the pointer, over the bars and panels, until it has come to rest again.</summary>
    public void Carry(Vector3 position)
    {
        Place(position);
        IsAboveCanvases = true;
    }

    /// <summary>A flip: the card narrows to its edge, changes sides and widens again.</summary>
    public Tween DoReveal(bool isReveal, float time, float delay = 0)
    {
        var flip = ++_flipsMade;
        return this.From(() => IsReveal, time, (wasReveal, t) =>
        {
            if (flip == (_leadingFlip = Math.Max(_leadingFlip, flip)))
                ShowSide(t < 0.5f ? wasReveal : isReveal, t < 0.5f ? 1 - Ease.OutQuad(2 * t) : Ease.OutQuad(2 * t - 1));
        }).SetEase(Ease.Linear).SetDelay(delay);
    }

    /// <summary>A move, throughout which, its delay included, the card is shown.</summary>
    /// <param name="toPosition">Where it ends.</param>
    /// <param name="time">Seconds of flight.</param>
    /// <param name="delay">Seconds for which it waits where it is.</param>
    /// <param name="flightZ">The depth that it keeps until it arrives.</param>
    /// <param name="hides">Whether it disappears on arrival.</param>
    /// <param name="ease">The pace of the flight.</param>
    public Tween DoMove(
        Vector3 toPosition, float time, float delay = 0, float? flightZ = null, bool hides = false, Easing? ease = null) =>
        Travel(delay + time, toPosition, hides, (from, elapsed) =>
        {
            // Unlike Lerp, this does not let a card tremble that is already where it should be.
            var share = (ease ?? Ease.OutQuad)(Math.Max(0, elapsed - delay) / time);
            return (from + (toPosition - from) * share) with { Z = flightZ ?? toPosition.Z };
        });

    /// <summary>Shakes the card sideways about its resting place.</summary>
    public Tween DoShake(Vector3 restingPlace, float reach) => Travel(kShakeTime, restingPlace, hides: false, (_, elapsed) =>
        restingPlace + Vector3.UnitX * (reach * float.SinPi(kShakeVibrato * elapsed) * (1 - elapsed / kShakeTime)));

    /// <summary>Shows the card, bounces it away from its resting place in equal hops over the table, and hides it.</summary>
    public Tween DoLeapAway(Vector3 restingPlace, Vector2 hop, float height, int hops, float hopTime)
    {
        return Travel(hops * hopTime, After(hops), hides: true, (_, elapsed) => After(elapsed / hopTime));

        Vector3 After(float done) =>
            restingPlace + new Vector3(hop * done + Vector2.UnitY * (4 * height * (done % 1) * (1 - done % 1)), -kLift);
    }

    public void ShowHighLight(bool isShow, SKColor color = default)
    {
        if (isShow)
            _sprHighlight.Color = color;
        _sprHighlight.Active = isShow;
    }

    public void ShowCover(bool isShow)
    {
        if (!isShow && !IsShowCover)
            return;
        _cardCover.KillTweens();
        _cardCover.Active = true;
        _cardCover.FadeTo(isShow ? kCoverAlpha : 0, kCoverTime).OnComplete(() => _cardCover.Active = isShow);
    }

    public bool IsHit(Vector2 pos) => _hitboxNormal.Contains(this, pos);

    public bool IsHitDeal(Vector2 pos) => _hitboxDeal.Contains(this, pos);

    /// <summary>Whether a touch picks the card out of a column. A card in flight cannot be picked.</summary>
    public bool IsHitExpand(Vector2 pos, bool checkUp) =>
        Active && !IsMoving && (_hitBoxExpandDown.Contains(this, pos) || (checkUp && _hitBoxExpandUp.Contains(this, pos)));

    public void SetY(float y) => Position = Position with { Y = y };

    public void SetZ(float z) => Position = Position with { Z = z };

    public void IncreaseZ(float increaseZ) => SetZ(Position.Z + increaseZ);

    private SpriteRenderer Layer() => Add(new SpriteRenderer());

    private Tweener Travel(float time, Vector3 end, bool hides, Func<Vector3, float, Vector3> path)
    {
        var move = ++_movesMade;
        return this.From(() => Position, time, (from, t) =>
        {
            if (move == (_leadingMove = Math.Max(_leadingMove, move)))
                (Position, IsMoving, Active, IsAboveCanvases) =
                    t < 1 ? (path(from, t * time), true, true, IsAboveCanvases) : (end, false, !hides, false);
        }).SetEase(Ease.Linear);
    }

    private void ShowSide(bool isReveal, float width)
    {
        _sprBack.Active = !isReveal;
        _sprFront.Active = _sprRank.Active = _sprSmallSuit.Active = _sprBigSuit.Active = isReveal;
        Scale = new(_baseScale * width, _baseScale);
    }
}
