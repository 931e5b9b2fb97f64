public static class Program { public static void Main() { System.Console.WriteLine(typeof(Raylib_cs.Raylib).Name); } }
