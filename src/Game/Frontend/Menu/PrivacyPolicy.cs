namespace Shatterhouse.Game.Frontend;

/// <summary>A privacy notice that shows itself until accepted.</summary>
public sealed class PrivacyPolicy : Component
{
    protected override void OnStart()
    {
        if (Runtime.Settings.GetInt(Menu.PrivacyKey) == 0) SceneObject.SetActive(true);
    }

    public void Accept()
    {
        Runtime.Settings.SetInt(Menu.PrivacyKey, 1);
        SceneObject.SetActive(false);
    }
}
