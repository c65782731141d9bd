-- wrk script: save uploads from 1000 devices, each with its own key, carrying a real save.
local path = os.getenv("ORVANTA_LOAD_SAVE") or "tools/server/sample-save.json"
local file = assert(io.open(path, "rb"))
local body = file:read("*a")
file:close()

request = function()
  local d = math.random(1, 1000)
  local headers = { ["Content-Type"] = "application/json", ["X-Orvanta-Key"] = string.format("%032x", d) }
  return wrk.format("POST", string.format("//Game_Orvanta?fun=UploadSD&uid=load%04d", d), headers, body)
end
