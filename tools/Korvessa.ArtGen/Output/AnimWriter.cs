/*
 * Builds the JSON text for a group of animation sets piece by piece in a StringBuilder and returns
 * it as bytes. Sets are sorted by name and clips arrive sorted from their dictionary, which keeps
 * the output order steady between runs. Poses keep the order in which they were added.
 */
using System.Text;
using Korvessa.ArtGen.Core;

namespace Korvessa.ArtGen.Output;

/// <summary>Writes <c>&lt;name&gt;.anims.json</c>: animation sets with their facing, poses and clips.</summary>
public static class AnimWriter
{
    public static byte[] Write(IEnumerable<AnimSet> sets)
    {
        var sb = new StringBuilder();
        sb.Append("{\n  \"sets\": {\n");
        var ordered = sets.OrderBy(s => s.Name, StringComparer.Ordinal).ToList();
        for (int i = 0; i < ordered.Count; i++)
        {
            var set = ordered[i];
            sb.Append("    ").Append(Json.Str(set.Name)).Append(": {\n");
            sb.Append("      \"facing\": ").Append(List(set.Facing)).Append(",\n");
            sb.Append("      \"poses\": [\n");
            for (int p = 0; p < set.Poses.Count; p++)
            {
                var pose = set.Poses[p];
                sb.Append("        { ");
                // A pose with no flag omits the key instead of writing null, and facing below is
                // likewise written only when the pose has its own.
                if (pose.Flag is not null) sb.Append("\"flag\": ").Append(Json.Str(pose.Flag)).Append(", ");
                sb.Append("\"clip\": ").Append(Json.Str(pose.ClipName));
                if (pose.Facing is not null) sb.Append(", \"facing\": ").Append(List(pose.Facing));
                // JSON allows no trailing comma, so the last pose closes without one.
                sb.Append(p + 1 < set.Poses.Count ? " },\n" : " }\n");
            }
            sb.Append("      ],\n      \"clips\": {\n");
            var clips = set.Clips.Select(c =>
            {
                var v = $"{{ \"frames\": {List(c.Value.Frames)}, \"fps\": {Json.Num(c.Value.Fps)}";
                // Clip loops by default, so the key appears only when looping is off.
                if (!c.Value.Loop) v += ", \"loop\": false";
                return (c.Key, v + " }");
            }).ToList();
            Json.Entries(sb, clips, "        ");
            sb.Append("      }\n    }").Append(i + 1 < ordered.Count ? ",\n" : "\n");
        }
        sb.Append("  }\n}\n");
        return Json.Utf8(sb);
    }

    private static string List(IEnumerable<string> items) => "[" + string.Join(", ", items.Select(Json.Str)) + "]";
}
