/*
 * Sets a breakable up at scene start, then carries it from blow to break. The start step tags the
 * object so the blade's volume reacts to it, creates a centre point with an Explosion, and hands
 * that Explosion the pieces' colliders. TakeDamage is the way in for both the blade and a
 * ChainBlast; once health reaches zero it calls Destroy within the same call, so a caller can read
 * IsBroken straight afterwards. The start step has to run first, since it fills health and the
 * references the break uses.
 */
namespace Shatterhouse.Game.Population;

/// <summary>
/// A breakable piece of furniture: blows cost health and throw sparks; the blow that empties it hides
/// the intact mesh, blows the pre-split pieces apart and pays coins, rage and score.
/// </summary>
public sealed class DamageableObject : Component, IDamagable
{
    public float health;
    public float maxHealth = 2f;
    public float lifeTimeAfterDestroy = 3f;
    public int score = 100;
    public SceneObject? destroyedObject;
    public MeshRenderer? meshRenderer;
    public MeshCollider? meshCollider;
    public SceneObject? point;
    public Explosion? explosion;
    public Template? sparksFX;

    /// <summary>What it is made of: the debris its blows and its break throw and how they sound.</summary>
    public Material material = Material.Wood;

    /// <summary>Whether sheets of paper flutter out when it breaks (desks, cabinets, printers).</summary>
    public bool papersFly;

    private MaterialEffects? materialEffects;
    private Vector3 breakExtents;

    internal bool IsBroken { get; private set; }

    protected override void OnStart()
    {
        SceneObject.Tag = WeaponCollider.HitableTag;
        health = maxHealth;
        meshRenderer = GetComponent<MeshRenderer>();
        meshCollider = GetComponent<MeshCollider>();
        // Read before CreatePoint adds its own child: on an object without children, the new point
        // would otherwise be taken for the pieces' container.
        destroyedObject = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : null;
        CreatePoint();
        // Needs the Explosion that CreatePoint has just added.
        PreparePieces();
        if (Live(LevelManager.Of(Runtime))) LevelManager.Of(Runtime)!.TargetScore += score;
        sparksFX = GameController.Of(Runtime)?.Sparks;
        materialEffects = GameController.Of(Runtime)?.MaterialEffects;
        // Half the collider's world size, so bounds of 2 by 1 by 1 give 1, 0.5, 0.5; without a
        // collider, 0.3 on each axis.
        breakExtents = meshCollider != null ? meshCollider.WorldBounds.Size * 0.5f : new Vector3(0.3f);
    }

    private void CreatePoint()
    {
        point = SceneObject.Scene!.Create("Point");
        // The centre of the bounds rather than the pivot; ChainBlast measures its radius to this
        // point and also goes off from it.
        point.Transform.Position = meshCollider != null ? meshCollider.WorldBounds.Center : Transform.Position;
        point.Transform.SetParent(Transform, keepWorldPose: true);
        explosion = point.AddComponent<Explosion>();
    }

    private void PreparePieces()
    {
        if (destroyedObject == null) return;
        var container = destroyedObject.Transform;
        for (var i = 0; i < container.ChildCount; i++)
        {
            var piece = container.GetChild(i).SceneObject;
            piece.AddComponent<Piece>();
            var collider = piece.GetComponent<MeshCollider>();
            if (collider != null) explosion!.AddCollider(collider);
        }
    }

    public void TakeDamage(float damage, Vector3 pos)
    {
        health -= damage;
        // Set before the break below, because Destroy calls Explode within this same call.
        if (explosion != null)
        {
            explosion.blow = pos;
            explosion.striker = GameController.Of(Runtime)?.PlayerController?.Transform.Position;
        }
        // Health is already reduced here: with 2 health and blows of 1, the first leaves 1 and
        // holds lightly, the second leaves 0, holds heavily and breaks it.
        Time.Hold(health <= 0f ? HitStop.Heavy : HitStop.Light);
        if (health <= 0f) Destroy();
        if (sparksFX != null) Instantiate(sparksFX, pos, Quaternion.Identity);
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlaySound("Hit");
        if (Live(materialEffects)) materialEffects.Blow(material, pos, Transform.Position.Y);
    }

    public void SetScore(int score)
    {
        if (Live(LevelManager.Of(Runtime))) LevelManager.Of(Runtime)!.TargetScore += score;
    }

    /// <summary>The break.</summary>
    public void Destroy()
    {
        IsBroken = true;
        HideExtraObjects();
        destroyedObject?.SetActive(true);
        explosion?.Explode();
        var scores = Live(ScoreManager.Of(Runtime)) ? ScoreManager.Of(Runtime) : null;
        scores?.AddCoins(Runtime.Random.Range(1, 3));
        scores?.AddRage(200);
        ShowScorePopUp();
        // Only the intact mesh and its collider go; the object stays active, as the pieces are its
        // children.
        if (meshRenderer != null) meshRenderer.Enabled = false;
        if (meshCollider != null) meshCollider.Enabled = false;
        // The delay must outlast the pieces' flight and a ChainBlast's fuse, which runs on this
        // same object (3 seconds against 0.15 by default).
        Destroy(SceneObject, lifeTimeAfterDestroy);
        if (Live(AudioManager.Of(Runtime))) AudioManager.Of(Runtime)!.PlaySound("Break");
        if (Live(materialEffects) && point != null)
            materialEffects.Break(material, point.Transform.Position, breakExtents, Transform.Position.Y, papersFly);
        scores?.AddScore(score);
        RampageRecord.Of(Runtime)?.Smashed();
        // Passes no chain: a blast that broke this object has already stored its own through
        // JoinBeforeBlow, and otherwise a new chain starts.
        GetComponent<ChainBlast>()?.Detonate();
    }

    // Only a marker that holds something is hidden; the inactive pieces' container is not searched.
    private void HideExtraObjects()
    {
        var extra = FindInDescendants<ExtraObjects>();
        if (extra != null && extra.Transform.ChildCount > 0) extra.SceneObject.SetActive(false);
    }

    private void ShowScorePopUp()
    {
        var template = GameController.Of(Runtime)?.ScoreCanvas;
        if (template == null || point == null) return;
        var popUp = Instantiate(template, point.Transform.Position, Quaternion.Identity);
        popUp.GetComponent<ScoreCanvas>()?.SetScoreText(score);
    }
}
