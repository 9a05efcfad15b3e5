/*
 * Creates one SQLite table and fills it from CSV files, refusing input that breaks its rules.
 * Import reads the rows lazily through Rows, checks each and inserts it at once, so rows before a
 * bad one are already in the database when it throws; undoing them is up to the caller's
 * transaction. Every breach becomes an InvalidDataException with file and line.
 */
using System.Globalization;
using Microsoft.VisualBasic.FileIO;
using SQLite;

namespace Grumbleton.Databases;

/// <summary>A table filled from CSV files that start with its column names. The first column is unique.</summary>
internal sealed class CsvTable(string name, string[] columns, string[] integers)
{
    public void Import(SQLiteConnection database, IEnumerable<string> files)
    {
        var declared = columns.Select(column => column + (integers.Contains(column) ? " integer" : " text"));
        database.Execute($"CREATE TABLE {name} ({string.Join(", ", declared)})");

        var insert = $"INSERT INTO {name} VALUES ({string.Join(", ", columns.Select(_ => "?"))})";
        // Shared by all files, so a key repeated in another file is caught and the message can
        // name the file that had it first.
        var firstSeenIn = new Dictionary<string, string>();
        foreach (var file in files)
        foreach (var (line, fields) in Rows(file))
        {
            if (fields.Length != columns.Length)
                throw Problem(
                    file,
                    line,
                    $"{fields.Length} fields for {columns.Length} columns; a text with a comma needs quotes"
                );
            if (!firstSeenIn.TryAdd(fields[0], file))
                throw Problem(file, line, $"\"{fields[0]}\" is already in {Path.GetFileName(firstSeenIn[fields[0]])}");
            // An empty field or a number beyond the range of int fails too. The field is still
            // inserted as text, which SQLite turns into a number in an integer column.
            foreach (var (column, field) in columns.Zip(fields))
                if (integers.Contains(column) && !int.TryParse(field, CultureInfo.InvariantCulture, out _))
                    throw Problem(file, line, $"{column} is not a whole number");
            database.Execute(insert, [.. fields]);
        }
    }

    private IEnumerable<(long Line, string[] Fields)> Rows(string file)
    {
        using var parser = new TextFieldParser(file) { Delimiters = [","] };
        // An empty file yields null here and is refused like a wrong header.
        if (Next(parser, file)?.SequenceEqual(columns) != true)
            throw Problem(file, 1, "the first line must be " + string.Join(",", columns));
        // The line number is taken before Next moves the parser on. EndOfData ignores trailing
        // blank lines, so Next has a row to return.
        while (!parser.EndOfData)
            yield return (parser.LineNumber, Next(parser, file)!);
    }

    private static string[]? Next(TextFieldParser parser, string file)
    {
        try
        {
            return parser.ReadFields();
        }
        catch (MalformedLineException malformed)
        {
            throw Problem(file, malformed.LineNumber, "the quotes do not match");
        }
    }

    // In the form that the build reports as an error of that file.
    private static InvalidDataException Problem(string file, long line, string text) =>
        new($"{file}({line}): error CSV: {text}");
}
