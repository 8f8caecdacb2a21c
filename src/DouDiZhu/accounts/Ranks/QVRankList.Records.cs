using System.Globalization;

namespace DouDiZhu.Accounts.Ranks;

/// <summary>The rank service's records: fields, order fields, values, a row with its place, and the callbacks.</summary>
public sealed partial class QVRankList
{
    public enum UserType
    {
        None = 0,
        KTPlay = 1,
        QQ = 2,
        Wechat = 3,
        NewRank = 4,
        Facebook = 5,
        Other = 6,
    }

    public enum ValueType
    {
        Int = 0,
        Float = 1,
        String = 2,
        Double = 3,
    }

    /// <summary>A null or empty error means success; the lists are null after an error.</summary>
    public delegate void GetRankInfoCallback(string? error, List<QVRankInfo>? rankInfos, QVRankInfo? selfRankInfo);

    /// <summary>A null or empty error means success.</summary>
    public delegate void UploadRankInfoCallback(string? error);

    public sealed record QVRankField(ValueType valueType, string name)
    {
        public override string ToString() => name;
    }

    public sealed class QVRankValue(QVRankField field)
    {
        public QVRankField field { get; } = field;

        public int intValue;
        public float floatValue;
        public string stringValue = "";

        /// <summary>A real number kept as its text.</summary>
        public string doubleValue = "";

        /// <summary>The value as an upload sends it: texts encoded twice, reals in thousandths.</summary>
        public string UploadText() => field.valueType switch
        {
            ValueType.Int => intValue.ToString(CultureInfo.InvariantCulture),
            ValueType.Float => ((int)(floatValue * 1000f)).ToString(CultureInfo.InvariantCulture),
            ValueType.String => RankUrlEncoding.Encode(RankUrlEncoding.Encode(stringValue)),
            _ => doubleValue,
        };
    }

    public sealed class QVRankInfo
    {
        public List<QVRankValue> values = new();
        public int rank;
    }
}
