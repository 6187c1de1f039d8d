using System.Diagnostics;

namespace Mizube.Services.Tests;

/// <summary>A tmpfs of 20 MB mounted on a folder, which a test fills to stand for a full disk; mounting one takes root on Linux.</summary>
static class SmallDisk
{
    static readonly Lazy<bool> CanMount = new(() =>
    {
        var probe = Directory.CreateTempSubdirectory("mizube-small-disk-").FullName;
        try
        {
            return TryMount(probe) && Unmount(probe);
        }
        finally
        {
            Directory.Delete(probe);
        }
    });

    /// <summary>Why a test that needs one cannot run here, or null when it can.</summary>
    public static string? Missing => OperatingSystem.IsLinux() && CanMount.Value ? null
        : "a small tmpfs cannot be mounted here (that takes root on Linux), so a full disk is not tested";

    public static bool TryMount(string folder) => OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=20m", "tmpfs", folder);

    public static bool Unmount(string folder) => Run("umount", folder);

    static bool Run(string program, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program, args) { RedirectStandardError = true })!;
            process.StandardError.ReadToEnd();
            return process.WaitForExit(10_000) && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
