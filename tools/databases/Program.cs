// Run by the game's build: turns the CSV files of a folder into the two SQLite files that ship.
using Grumbleton.Databases;
using SQLite;

if (args is not [var source, var output])
{
    Console.Error.WriteLine("usage: Grumbleton.Databases CSV_FOLDER OUTPUT_FOLDER");
    return 2;
}

string[] textColumns = "key,en,zhHans,zhHant,fr,de,it,ja,ko,pt,ru,es,sv,id,description".Split(',');
var texts = new CsvTable("Localization", textColumns, integers: []);
var textFiles = Directory.GetFiles(Path.Combine(source, "Localization"), "*.csv").Order(StringComparer.Ordinal);

try
{
    Build("Grumbleton-PlayerDB-001.db", database => ImportCompetitors(database, "Player"));
    Build(
        "Grumbleton-LocalDB.db",
        database =>
        {
            texts.Import(database, textFiles);
            database.Execute("ALTER TABLE Localization ADD COLUMN used_num integer DEFAULT 1");
            ImportCompetitors(database, "SurvivalPlayer");
        }
    );
    return 0;
}
catch (InvalidDataException problem)
{
    Console.Error.WriteLine(problem.Message);
    return 1;
}

void ImportCompetitors(SQLiteConnection database, string table) =>
    new CsvTable(table, ["id", "username", "country", "score"], integers: ["id", "score"]).Import(
        database,
        [Path.Combine(source, table + ".csv")]
    );

// Under another name until it is whole, or the next build would take half a file as up to date.
void Build(string fileName, Action<SQLiteConnection> fill)
{
    Directory.CreateDirectory(output);
    var path = Path.Combine(output, fileName);
    File.Delete(path + ".tmp");
    using (var database = new SQLiteConnection(path + ".tmp"))
        database.RunInTransaction(() => fill(database));
    File.Move(path + ".tmp", path, overwrite: true);
}
