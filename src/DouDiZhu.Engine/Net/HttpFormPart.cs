namespace DouDiZhu.Engine.Net;

/// <summary>One part of a multipart form: a text field, or a file (bytes with a file name and a content type).</summary>
public sealed record HttpFormPart(string Name, byte[] Content, string? FileName = null, string? ContentType = null)
{
    public static HttpFormPart Text(string name, string value) => new(name, System.Text.Encoding.UTF8.GetBytes(value));
}
