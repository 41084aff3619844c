Console.WriteLine("Shopfloor");
