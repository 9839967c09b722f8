using System.Numerics;
using Korvessa.Engine;
using Korvessa.Engine.Rendering;

namespace Korvessa.Game;

/// <summary>
/// The behaviour of almost every creature: target choice, wandering, pursuit, avoidance, flight when
/// weak, sprints, wall bounces and the walking animation; companions, war allies and the carriage too.
/// </summary>
public sealed class Ai : Component
{
    /// <summary>Companion of the player: hunts "Enemy" creatures and follows its owner.</summary>
    public bool Aly;

    /// <summary>Fights on the player's side in war scenes.</summary>
    public bool AlyWar;

    /// <summary>War mode: pursues from up to 300 units; never respawned.</summary>
    public bool WarGG;

    /// <summary>Random momentary reversal.</summary>
    public bool RandMove;

    /// <summary>Flees when weak.</summary>
    public bool RunWeak;

    /// <summary>Health share at or below which a RunWeak creature flees (authored as a percentage).</summary>
    public float PercetLifeRun;

    /// <summary>Reference object: a companion's owner, the nearer of target and ally, or a carriage's destination.</summary>
    public GameObject? Player;

    /// <summary>Keeps away from its target when closer than distanceToAvoid.</summary>
    public bool Avoider;

    /// <summary>Avoidance radius; 5 when authored as 0.</summary>
    public float distanceToAvoid;

    /// <summary>Attack reach where pursuit stops; 2 when authored as 0.</summary>
    public float distanceToAttack;

    /// <summary>Current target.</summary>
    public GameObject? player;

    /// <summary>The nearest object of the hunted tag found by the last search.</summary>
    public GameObject? Jogador;

    /// <summary>Nearest object tagged "Ally".</summary>
    public GameObject? aly;

    /// <summary>Planar distance to the target.</summary>
    public float playerDistance;

    /// <summary>Walking speed; a negative value moves away from goals.</summary>
    public float moveSpeed;

    /// <summary>True while the creature walks.</summary>
    public bool moving;

    /// <summary>Length of a wandering walk in seconds.</summary>
    public float timeBetweenMove;

    /// <summary>Walk timer.</summary>
    public float timeBetweenMoveCounter;

    /// <summary>Pause timer.</summary>
    public float timeToMoveCounter;

    /// <summary>Length of the pause between wandering walks in seconds.</summary>
    public float timeToMove;

    /// <summary>Goal point of the current wandering walk or wall bounce.</summary>
    public Vector3 moveDirection;

    /// <summary>The creature's animator, fetched on activation.</summary>
    [RuntimeState] public Animator? anim;

    /// <summary>Facing, written to "LastMoveX"/"LastMoveY".</summary>
    public Vector2 lastMove;

    /// <summary>Position at the end of the previous frame.</summary>
    public Vector2 currentPosition;

    /// <summary>Position at the end of the frame before.</summary>
    public Vector2 lastPosition;

    /// <summary>Vertical distance to the current goal.</summary>
    public float difY;

    /// <summary>Horizontal distance to the current goal.</summary>
    public float difX;

    /// <summary>A wandering walk is under way.</summary>
    public bool Walkin;

    /// <summary>Sprint duration timer.</summary>
    public float timerSprintando;

    /// <summary>Sprint trial timer.</summary>
    public float timerSprint;

    /// <summary>Speed saved at the start of a sprint.</summary>
    public float Speed;

    /// <summary>May sprint; false while a sprint runs.</summary>
    public bool Sprint;

    /// <summary>A sprint is running.</summary>
    public bool Sprinted;

    /// <summary>Only wanders; looks for no target.</summary>
    public bool Passive;

    /// <summary>Wall-bounce timer.</summary>
    public float tempoNega;

    /// <summary>Ambient-sound timer.</summary>
    public float timerSound;

    /// <summary>Optional ambient sound template, created now and then near the target.</summary>
    public GameObject? NaturalSound;

    /// <summary>Random-reversal timer.</summary>
    public float timerToAvoid;

    /// <summary>Carriage: drives to "CheckCarro" and delivers a document.</summary>
    public bool Carroagem;

    /// <summary>Wall bounce under way.</summary>
    public bool Mapou;

    /// <summary>The random direction of the current wall bounce has been chosen.</summary>
    public bool Ramdoming;

    /// <summary>Random x offset of the current wall bounce, −3..3.</summary>
    public float Xi;

    /// <summary>Random y offset of the current wall bounce, −3..3.</summary>
    public float Yi;

    /// <summary>The creature's health (stun, flight when weak), fetched on activation.</summary>
    [RuntimeState] private EnemyHealth? _health;

    /// <summary>The creature's attack component, handed the target every frame.</summary>
    [RuntimeState] private HurtPlayer? _attack;

    /// <summary>The "Enemy" whose first touch already ran the wander step this frame, and that frame.</summary>
    [RuntimeState] private GameObject? _touchedEnemy;
    [RuntimeState] private long _touchedFrame = -1;

    /// <summary>Companion leash: placed on the owner from this far.</summary>
    public const float Leash = 40f;

    /// <summary>Companions stop following this close to their owner.</summary>
    public const float FollowDistance = 3f;

    /// <summary>A carriage delivers within this distance of "CheckCarro".</summary>
    public const float DeliveryRadius = 4f;

    /// <summary>Ordinary pursuit range.</summary>
    public const float PursuitRange = 14f;

    /// <summary>Pursuit range in war mode.</summary>
    public const float WarPursuitRange = 300f;

    /// <summary>The ambient sound plays only this near the target.</summary>
    public const float SoundRange = 10f;

    protected override void Start()
    {
        if (distanceToAttack == 0f)
            distanceToAttack = 2f;
        if (distanceToAvoid == 0f)
            distanceToAvoid = 5f;
        timeBetweenMoveCounter = 1.25f * timeBetweenMove;
        timeToMoveCounter = 1.25f * timeBetweenMove;
        anim = GetComponent<Animator>();
        _health = GetComponent<EnemyHealth>();
        _attack = GetComponent<HurtPlayer>();
        currentPosition = Transform.Position2;
        lastPosition = currentPosition;
        PercetLifeRun /= 100f;
    }

    protected override void Update()
    {
        if (Stunned)
            return;
        var dt = Time.DeltaTime;
        PlayAmbientSound(dt);
        if (Mapou)
            Bounce(dt);
        else if (moveSpeed <= 0f)
            moveSpeed = -moveSpeed;

        if (Passive)
        {
            chase();
            if (IsWeak)
            {
                Passive = false;
                if (moveSpeed >= 0f)
                    moveSpeed = -moveSpeed;
            }
        }
        else
        {
            Sprinting(dt);
            RandomReversal(dt);
            if (IsWeak)
            {
                Passive = false;
                if (moveSpeed >= 0f)
                {
                    moveSpeed = -moveSpeed;
                    distanceToAttack = 0f;
                }
            }
            if (FindClosestPlayer() is not null)
                ChooseAndPursue();
        }

        lastPosition = currentPosition;
        currentPosition = Transform.Position2;
        if (anim is not null)
        {
            anim.SetBool("moving", moving);
            anim.SetFloat("LastMoveX", lastMove.X);
            anim.SetFloat("LastMoveY", lastMove.Y);
        }
    }

    private bool Stunned => _health is not null && _health.StunBool;

    private bool IsWeak => RunWeak && _health is not null && _health.CurrentHealth <= _health.MaxHealth * PercetLifeRun;

    /// <summary>Now and then, while walking near its target, the creature makes its call.</summary>
    private void PlayAmbientSound(float dt)
    {
        if (!moving || playerDistance > SoundRange || NaturalSound is null)
            return;
        timerSound += dt;
        if (timerSound < 1f)
            return;
        if (Random.Range(1, 10) == 2)
            Instantiate(NaturalSound, Transform.Position, Transform.Rotation);
        timerSound = 0f;
    }

    /// <summary>After touching a wall: backs off for 0.5 s (the speed is negative), then walks 1 s toward a random point.</summary>
    private void Bounce(float dt)
    {
        tempoNega += dt;
        if (tempoNega < 0.5f)
            return;
        moving = true;
        if (!Ramdoming)
        {
            Xi = Random.Range(-3, 4);
            Yi = Random.Range(-3, 4);
        }
        Ramdoming = true;
        lastMove = new Vector2(Xi, Yi);
        var p = Transform.Position;
        moveDirection = new Vector3(p.X + Xi, p.Y + Yi, 0f);
        Steps.MoveToward(Transform, new Vector2(moveDirection.X, moveDirection.Y), -moveSpeed * dt);
        if (tempoNega >= 1.5f)
        {
            Ramdoming = false;
            moveSpeed = -moveSpeed;
            tempoNega = 0f;
            Mapou = false;
        }
    }

    /// <summary>Once a second a one-in-ten chance of doubling the speed; the sprint ends after 3 s.</summary>
    private void Sprinting(float dt)
    {
        if (Sprint)
        {
            timerSprint += dt;
            if (timerSprint >= 1f)
            {
                var roll = Random.Range(1, 100);
                timerSprint = 0f;
                if (roll >= 90 && !Sprinted)
                {
                    Speed = moveSpeed;
                    moveSpeed *= 2f;
                    Sprint = false;
                    Sprinted = true;
                }
            }
        }
        if (!Sprinted)
            return;
        // The sprint timer runs at double speed: it ends at 6 after 3 s of play.
        for (var i = 0; i < 2; i++)
        {
            timerSprintando += dt;
            if (timerSprintando >= 6f)
            {
                Sprint = true;
                Sprinted = false;
                timerSprint = 0f;
                timerSprintando = 0f;
                moveSpeed = Speed;
                return;
            }
        }
    }

    /// <summary>After a second, each frame a one-in-six chance of turning round for that frame.</summary>
    private void RandomReversal(float dt)
    {
        if (!RandMove)
            return;
        timerToAvoid += dt;
        if (timerToAvoid >= 1f && Random.Range(1, 7) == 2)
        {
            moveSpeed = -moveSpeed;
            timerToAvoid = 0f;
        }
    }

    /// <summary>Target choice (or following the owner, or driving), then pursuit, avoidance and wandering.</summary>
    private void ChooseAndPursue()
    {
        if (!Aly)
        {
            FindClosestAly();
            playerDistance = Steps.Planar(GameObject, player!);
            if (aly.Exists() && Steps.Planar(GameObject, aly) < playerDistance)
                player = aly;
            Player = player;
        }
        else if (!Carroagem)
        {
            FollowOwner();
        }

        if (Carroagem && Drive())
            return;

        if (AlyWar)
        {
            FindClosestPlayer();
            Player = player;
        }

        Pursue();
    }

    /// <summary>A companion: back on its owner past the leash, on the owner's target when there is one, else after the owner.</summary>
    private void FollowOwner()
    {
        playerDistance = Steps.Planar(GameObject, player!);
        if (!Player.Exists())
            return;
        if (Steps.Planar(GameObject, Player) >= Leash)
        {
            var p = Player.Transform.Position;
            Transform.Position = new Vector3(p.X, p.Y, Transform.Position.Z);
        }
        var owner = Player.GetComponent<Target>();
        if (owner is not null && owner.Select)
        {
            if (playerDistance > distanceToAttack)
            {
                if (owner.Inimigo.Exists())
                {
                    player = owner.Inimigo;
                    StepToward(player, moveSpeed * Time.DeltaTime);
                }
            }
            else
            {
                moving = false;
            }
        }
        else if (Steps.Planar(GameObject, Player) > FollowDistance)
        {
            StepToward(Player, moveSpeed * Time.DeltaTime);
        }
    }

    /// <summary>A carriage drives to "CheckCarro" and, once within 4, leaves one "Document" and is gone. True when delivered.</summary>
    private bool Drive()
    {
        Player = World.Find("CheckCarro");
        if (!Player.Exists())
            return false;
        moving = true;
        Steps.MoveToward(Transform, Player.Transform.Position2, moveSpeed * Time.DeltaTime);
        var delivered = false;
        if (Steps.Planar(GameObject, Player) <= DeliveryRadius)
        {
            var document = Instantiate("Document", Transform.Position, Transform.Rotation);
            if (document is not null)
                document.Name = "Document";
            Destroy(GameObject);
            delivered = true;
        }
        Face(Player);
        return delivered;
    }

    private void Pursue()
    {
        if (!player.Exists())
            return;
        if (_attack is not null)
            _attack.player = player.Transform;
        var d = Steps.Planar(GameObject, player);
        playerDistance = d;
        var dt = Time.DeltaTime;
        if (d <= WarPursuitRange && d > distanceToAttack && !Aly && WarGG && !Ramdoming)
            StepToward(player, moveSpeed * dt);
        if (d <= PursuitRange && d > distanceToAttack && !Aly && !WarGG && !Ramdoming)
            StepToward(player, moveSpeed * dt);
        if (Avoider && d < distanceToAvoid)
            StepToward(player, -moveSpeed * dt);
        if (d > PursuitRange && !WarGG && !Aly)
            chase();
        if (d <= distanceToAttack && d >= distanceToAvoid)
            moving = false;
        if (Aly && Player.Exists() && Steps.Planar(GameObject, Player) <= FollowDistance)
            moving = false;
    }

    /// <summary>A step toward an object: walking, moved by <paramref name="length"/> (never past it), then the facing rule.</summary>
    private void StepToward(GameObject target, float length)
    {
        moving = true;
        Steps.MoveToward(Transform, target.Transform.Position2, length);
        Face(target);
    }

    /// <summary>The facing rule against an object: the axis from where it lies, the sign from the previous frame's movement.</summary>
    private void Face(GameObject target) =>
        lastMove = FacingRule.AfterStep(target.Transform.Position, Transform.Position, currentPosition, lastPosition, lastMove, out difX, out difY);

    /// <summary>
    /// The nearest object of the hunted tag ("Enemy" for companions and war allies, else "Player") by squared
    /// distance, the first found winning a tie; stored in <see cref="player"/> and <see cref="Jogador"/>.
    /// </summary>
    public GameObject? FindClosestPlayer()
    {
        player = Closest(Aly || AlyWar ? "Enemy" : "Player");
        Jogador = player;
        return player;
    }

    /// <summary>The nearest object tagged "Ally", stored in <see cref="aly"/>.</summary>
    public GameObject? FindClosestAly()
    {
        aly = Closest("Ally");
        return aly;
    }

    private GameObject? Closest(string tag) => World.NearestWithTag(tag, Transform.Position);

    /// <summary>One frame of wandering: a pause of about timeToMove, then a walk of about timeBetweenMove toward a point up to 3 away on each axis.</summary>
    public void chase()
    {
        var dt = Time.DeltaTime;
        timeToMoveCounter += dt;
        if (timeToMoveCounter < timeToMove)
            return;
        moving = true;
        if (!Walkin)
        {
            var a = Random.Range(-3, 4);
            var b = Random.Range(-3, 4);
            var p = Transform.Position;
            moveDirection = new Vector3(p.X + a, p.Y + b, 0f);
            lastMove = new Vector2(a, b);
            Walkin = true;
        }
        timeBetweenMoveCounter += dt;
        Steps.MoveToward(Transform, new Vector2(moveDirection.X, moveDirection.Y), moveSpeed * dt);
        if (timeBetweenMoveCounter >= timeBetweenMove)
        {
            timeBetweenMoveCounter = Random.Range(-0.4f, 0.3f);
            timeToMoveCounter = Random.Range(-0.4f, 0.3f);
            Walkin = false;
            moving = false;
        }
    }

    protected override void OnCollisionEnter(GameObject other)
    {
        if (other.CompareTag("Player"))
        {
            World.Physics.IgnoreCollision(GameObject, other);
        }
        else if (other.CompareTag("Enemy"))
        {
            if (Aly)
                World.Physics.IgnoreCollision(GameObject, other);
            _touchedEnemy = other;
            _touchedFrame = Time.FrameCount;
            if (!Stunned)
                chase();
        }
        else if (other.CompareTag("Mapa"))
        {
            Mapou = true;
            moveSpeed = -moveSpeed;
        }
    }

    protected override void OnCollisionStay(GameObject other)
    {
        if (other.CompareTag("Player"))
        {
            World.Physics.IgnoreCollision(GameObject, other);
        }
        else if (other.CompareTag("Enemy"))
        {
            // The engine reports "while touching" in the first frame too; that frame's wander step already ran.
            if (ReferenceEquals(other, _touchedEnemy) && _touchedFrame == Time.FrameCount)
                return;
            if (!Stunned)
                chase();
        }
    }
}
