// The window host is being written; until then the program only says so.
Console.Error.WriteLine("Kelvaro: the desktop window is not built yet.");
return 1;
