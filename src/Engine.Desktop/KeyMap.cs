using Raylib_cs;

namespace Shatterhouse.Engine.Desktop;

/// <summary>Our keys to the backend's, matched by name once (digits are spelled out on the backend side).</summary>
internal static class KeyMap
{
    private static readonly string[] Digits = { "Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine" };

    public static readonly KeyboardKey[] Table = Build();

    private static KeyboardKey[] Build()
    {
        var table = new KeyboardKey[(int)Key.Count];
        for (var k = Key.None + 1; k < Key.Count; k++)
        {
            var name = k.ToString();
            if (name.StartsWith("Alpha", StringComparison.Ordinal)) name = Digits[name[5] - '0'];
            table[(int)k] = Enum.TryParse<KeyboardKey>(name, out var mapped) ? mapped : KeyboardKey.Null;
        }
        return table;
    }
}
