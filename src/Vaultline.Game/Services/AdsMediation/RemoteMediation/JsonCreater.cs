using System.Text.Json;
using Vaultline.Engine;
using Vaultline.Game.Services.RemoteConfig;
using static Vaultline.Game.Services.AdsMediation.RemoteMediation.RemoteMediationSettings;

namespace Vaultline.Game.Services.AdsMediation.RemoteMediation;

/// <summary>
/// Developer tool: writes the ad configuration in force as the JSON of the remote mediation settings, to
/// "RemoteMediation.JSON" in the data folder, ready to publish. Nothing in the game calls it; a developer adds it to a
/// scene and calls <see cref="CreateJson"/>. The file is written only into a data folder that is set, absolute, exists
/// and is not the root of a file system; otherwise nothing is written. The file holds the mediation SDK key, so only its owner may read it, and
/// the log shows the text with the units and the key hidden.
/// </summary>
public sealed class JsonCreater : Behaviour
{
    public const string FileName = "RemoteMediation.JSON";

    public string path = "";
    public int id;
    public string nameString = "";
    public double doubleNum;
    public MediationData mediationData = new();

    public void CreateJson()
    {
        string folder = Application.DataPath;
        Log.Info(folder);
        if (!IsDataFolder(folder))
        {
            Log.Error($"{FileName} not written: the data folder \"{folder}\" is not a usable folder");
            return;
        }
        path = Path.Join(Path.GetFullPath(folder), FileName);
        mediationData = MediationDataCopy.FromSettings();
        string text = JsonSerializer.Serialize(mediationData, RemoteJson.Options);
        Log.Info(MediationDataLogText.Of(mediationData));
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var stream = new FileStream(path, options))
            using (var writer = new StreamWriter(stream))
                writer.Write(text);
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FileName} could not be written: {e.Message}");
        }
    }

    internal static bool IsDataFolder(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder) || !Path.IsPathFullyQualified(folder)) return false;
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        return full != Path.TrimEndingDirectorySeparator(Path.GetPathRoot(full) ?? "") && Directory.Exists(full);
    }
}
