using System.Text;
using System.Xml;
using System.Xml.Serialization;
using Crease.Runtime.Logging;
using Crease.Runtime.Storage;

namespace Crease.Game.state;

/// <summary>
/// The roster as "CricketDetail.xml": UTF-8, one line, the xsd/xsi declarations on the root,
/// enums by name, floats in their shortest round-trip form, none written as no element.
/// Reading refuses DTDs, external resources and oversized files.
/// </summary>
public static class RosterFile
{
    public const string FileName = "CricketDetail.xml";
    /// <summary>A full roster is tens of kilobytes; anything far past that is not ours.</summary>
    public const long MaxBytes = 1024 * 1024;

    static readonly XmlSerializer serializer = new(typeof(CricketDetail));

    public static string ToXml(CricketDetail roster)
    {
        var settings = new XmlWriterSettings { Encoding = new UTF8Encoding(false), Indent = false, NewLineHandling = NewLineHandling.Entitize };
        var names = new XmlSerializerNamespaces();
        names.Add("xsi", "http://www.w3.org/2001/XMLSchema-instance");
        names.Add("xsd", "http://www.w3.org/2001/XMLSchema");
        using var buffer = new MemoryStream();
        using (var writer = XmlWriter.Create(buffer, settings))
            serializer.Serialize(writer, roster, names);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    /// <summary>Replaces the file atomically, so a crash leaves the old roster or the new one.</summary>
    public static bool Write(CricketDetail roster, string filePath)
    {
        try
        {
            AtomicFile.WriteAllText(filePath, ToXml(roster));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Log.Error($"Roster could not be written to {filePath}: {ex.Message}");
            return false;
        }
    }

    /// <summary>Reads a roster; none, with a log line, when the file is missing, hostile or not a roster.</summary>
    public static CricketDetail? Read(string filePath)
    {
        try
        {
            var info = new FileInfo(filePath);
            if (!info.Exists) { Log.Warning($"Roster file {filePath} does not exist; roster unchanged"); return null; }
            if (info.Length > MaxBytes) { Log.Warning($"Roster file {filePath} is {info.Length} bytes, over the {MaxBytes} limit; roster unchanged"); return null; }
            using var stream = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read);
            var roster = Parse(stream);
            var problem = Problem(roster);
            if (problem != null) { Log.Warning($"Roster file {filePath} is not a usable roster ({problem}); roster unchanged"); return null; }
            return roster;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or XmlException or InvalidOperationException)
        {
            var reason = ex is InvalidOperationException { InnerException: { } inner } ? inner.Message : ex.Message;
            Log.Warning($"Roster file {filePath} could not be read ({reason}); roster unchanged");
            return null;
        }
    }

    static CricketDetail? Parse(Stream stream)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxBytes,
            MaxCharactersFromEntities = 1024,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
        };
        using var reader = XmlReader.Create(stream, settings);
        if (!serializer.CanDeserialize(reader)) throw new XmlException("the root element is not CricketDetail");
        return serializer.Deserialize(reader) as CricketDetail;
    }

    /// <summary>What makes a read roster unusable for play, or none: lookups fall back to the first country.</summary>
    static string? Problem(CricketDetail? roster)
    {
        if (roster?.countryAndPlayer == null || roster.countryAndPlayer.Count == 0) return "no countries";
        if (roster.countryAndPlayer.Any(c => c == null || c.players == null || c.players.Any(p => p == null))) return "an empty entry";
        return null;
    }
}
