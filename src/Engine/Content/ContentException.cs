using Engine.Core;

namespace Engine.Content;

/// <summary>A content file that is missing or malformed; the message names the file and the JSON path of the bad value.</summary>
public sealed class ContentException : RunStoppingException
{
    /// <summary>Creates the error for <paramref name="file"/> at <paramref name="jsonPath"/> ("$" for the whole file).</summary>
    public ContentException(string file, string jsonPath, string problem, Exception? inner = null)
        : base($"{file}: {jsonPath}: {problem}", inner)
    {
        File = file;
        JsonPath = jsonPath;
        Problem = problem;
    }

    /// <summary>The file at fault, as resolved under the assets folder.</summary>
    public string File { get; }

    /// <summary>The JSON path of the bad value, such as "$.children[1].components[0].fields._speed".</summary>
    public string JsonPath { get; }

    /// <summary>What is wrong, without the location.</summary>
    public string Problem { get; }
}
