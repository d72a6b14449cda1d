namespace Shatterhouse.Tests;

/// <summary>A test of something only Linux has (the Linux release archive); skipped elsewhere.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux()) Skip = "Linux only";
    }
}
