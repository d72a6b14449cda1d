namespace Shatterhouse.Game.Play;

/// <summary>A development mover that only falls: its vertical speed gains gravity every frame.</summary>
public sealed class TestCharController : Component
{
    public float gravityScale = 1f;

    private CharacterBody? characterBody;
    private float verticalVelocity;

    protected override void OnCreated() => characterBody = GetComponent<CharacterBody>();

    protected override void OnFrame()
    {
        verticalVelocity += Runtime.Physics().Gravity.Y * gravityScale;
        characterBody?.Move(new Vector3(0, verticalVelocity * Time.DeltaTime, 0));
    }
}
