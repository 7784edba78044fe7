System.Console.WriteLine("Packed Lunch");
