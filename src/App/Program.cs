/*
 * Parses the arguments, then reports usage errors or runs the game.
 */
using Tundrels.App;

var root = AppCommand.Create();
root.SetAction(result => GameRunner.Run(AppCommand.Read(result)));
var parsed = root.Parse(args);
return parsed.Errors.Count > 0 ? AppCommand.ReportUsageErrors(root, parsed) : parsed.Invoke();
