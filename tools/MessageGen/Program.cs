// Turns the .proto files of a folder into C#. The Protocol project runs it whenever one of them changes.
using Google.Protobuf.Reflection;
using ProtoBuf.Reflection;
using Sixfold.MessageGen;

if (args is not [var sourceFolder, var outputFile])
{
    Console.Error.WriteLine("usage: MessageGen PROTO_FOLDER OUTPUT.cs");
    return 2;
}

var schema = new FileDescriptorSet();
schema.AddImportPath(sourceFolder);
foreach (var path in Directory.GetFiles(sourceFolder, "*.proto", SearchOption.AllDirectories).Order())
    schema.Add(Path.GetRelativePath(sourceFolder, path).Replace('\\', '/'));
schema.Process();

var errors = schema.GetErrors().Where(error => error.IsError).ToList();
foreach (var error in errors)
    Console.Error.WriteLine($"{error.File}({error.LineNumber},{error.ColumnNumber}): error: {error.Message}");
if (errors.Count > 0)
    return 1;

var options = new Dictionary<string, string> { ["repeatedaslist"] = "true" };

// The library's keeper of unknown fields copies all that it holds for each one it adds; ours appends in place.
var classes = CSharpCodeGenerator
    .Default.Generate(schema, NameNormalizer.Null, options)
    .Select(file =>
        file.Text.Replace(
            "global::ProtoBuf.Extensible.GetExtensionObject(",
            "global::Sixfold.Protocol.UnknownFields.Of(",
            StringComparison.Ordinal
        )
    );
File.WriteAllLines(outputFile, classes.Concat(schema.Files.SelectMany(Shapes.Declare)));
return 0;
