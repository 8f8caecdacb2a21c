using System.Globalization;
using System.Xml;
using DouDiZhu.Foundation.Core;

namespace DouDiZhu.Foundation.Data;

/// <summary>
/// The player level table: one row per level, keyed by the row's position in the level file. A downloaded file
/// replaces the built-in one only when it reads well; otherwise the built-in table is used, never an empty one.
/// </summary>
public sealed class ResourceLoading
{
    /// <summary>Name of the built-in level file embedded in the game assembly.</summary>
    public const string BuiltInResourceName = "cfg/level";

    public readonly Dictionary<int, UpdateStatus> updateStatusDict = new();

    /// <summary>The current context's table, made empty on first read.</summary>
    public static ResourceLoading Instance => GameContext.Current.GetOrAdd(static () => new ResourceLoading());

    /// <summary>Makes <paramref name="levels"/> the current context's table (start-up, and each headless boot of a test).</summary>
    public static void Install(ResourceLoading levels) => GameContext.Current.Set(levels ?? throw new ArgumentNullException(nameof(levels)));

    /// <summary>The text of the built-in level file.</summary>
    public static string BuiltInLevelXml()
    {
        using var stream = typeof(ResourceLoading).Assembly.GetManifestResourceStream(BuiltInResourceName)
            ?? throw new InvalidOperationException($"The built-in level file {BuiltInResourceName} is not in the assembly.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    /// <summary>Fills the table from the downloaded level file when it reads well, else from the built-in one.</summary>
    public void CreateUpdateStatus(ILevelXmlSource? downloaded = null)
    {
        Debuger.Log("创建人物信息");
        var text = downloaded?.GetLevelXml();
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                Fill(Parse(text));
                return;
            }
            catch (FormatException e)
            {
                Debuger.LogWarning($"The downloaded level file is not usable ({e.Message}); the built-in one is used.");
            }
        }
        Fill(Parse(BuiltInLevelXml()));
    }

    /// <summary>The row under <paramref name="id"/>; an id at or past the row count gives the last row.</summary>
    public UpdateStatus GetUpdateStatus(int id) =>
        updateStatusDict[id >= updateStatusDict.Count ? updateStatusDict.Count - 1 : id];

    public int GetUpdateStatusCount() => updateStatusDict.Count;

    /// <summary>Empties the table (soft restart); the next main-scene start builds it again.</summary>
    public void Clearn() => updateStatusDict.Clear();

    /// <summary>Reads the rows of a level file; anything malformed, or a file without rows, is a FormatException.</summary>
    public static Dictionary<int, UpdateStatus> Parse(string xml)
    {
        var document = new XmlDocument { XmlResolver = null };
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreWhitespace = true,
            IgnoreProcessingInstructions = true,
        };
        try
        {
            using var reader = XmlReader.Create(new StringReader(xml), settings);
            document.Load(reader);
        }
        catch (XmlException e)
        {
            throw new FormatException($"not well-formed XML: {e.Message}", e);
        }
        var root = document.DocumentElement is { Name: "root" } element
            ? element
            : throw new FormatException("the top element is not \"root\"");
        var rows = new Dictionary<int, UpdateStatus>();
        var k = 0;
        foreach (XmlNode node in root.ChildNodes)
        {
            if (node is not XmlElement row)
            {
                throw new FormatException($"row {k} is not an element");
            }
            var id = row.GetAttributeNode("ID")?.Value ?? throw new FormatException($"row {k} has no \"ID\"");
            if (id.Length > 0)
            {
                rows[k] = ParseRow(row, id, k);
            }
            k++;
        }
        return rows.Count > 0 ? rows : throw new FormatException("the file has no rows");
    }

    private static UpdateStatus ParseRow(XmlElement row, string id, int k)
    {
        var status = new UpdateStatus { level = Number(id, k, "ID") };
        foreach (var child in row.ChildNodes.OfType<XmlElement>())
        {
            switch (child.Name)
            {
                case "levelName":
                    status.levelName = child.InnerText;
                    break;
                case "exp":
                    status.exp = Number(child.InnerText, k, "exp");
                    break;
                case "rewardGold":
                    status.reward = Number(child.InnerText, k, "rewardGold");
                    break;
            }
        }
        return status;
    }

    private static int Number(string text, int k, string name) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"row {k}: \"{name}\" is not a decimal integer");

    private void Fill(Dictionary<int, UpdateStatus> rows)
    {
        updateStatusDict.Clear();
        foreach (var (key, row) in rows)
        {
            updateStatusDict[key] = row;
        }
    }

    /// <summary>One level row.</summary>
    public sealed class UpdateStatus
    {
        public int level;
        public string? levelName;
        public int exp;
        public int reward;
    }
}
